namespace Greyhaul.Game.Core;

/// <summary>A record that the server keeps for an account and the game reads, changes and sends back whole.</summary>
internal interface IAccountRecord<TSelf> where TSelf : class, IAccountRecord<TSelf>
{
    static abstract string ReadPath { get; }
    static abstract string SavePath { get; }

    string login { get; set; }

    /// <summary>False while sending it would put a gap in place of what the server has.</summary>
    bool IsSendable { get; }

    /// <exception cref="FormatException">The reply is not such a record.</exception>
    static abstract TSelf Read(string reply);

    /// <summary>The fields of a save, after the login.</summary>
    (string Name, string Value)[] ToForm();

    /// <summary>The present texts, to compare with later.</summary>
    TSelf Snapshot();

    bool DiffersFrom(TSelf snapshot);

    /// <summary>
    /// What to hold after a read: the server's record with the changes made here since <paramref name="known"/>.
    /// </summary>
    TSelf Rebase(TSelf known, TSelf read);
}
