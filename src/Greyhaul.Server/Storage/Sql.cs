/*
 * Turns interpolated strings into parameterised commands on one connection, which its creator
 * opens and disposes. Statements and queries all go through Prepare; only RunScriptAsync sends its
 * text as it stands. Database.TransactAsync reads HasChanged after the work to learn whether
 * anything was written.
 */
using System.Data.Common;
using System.Globalization;

namespace Greyhaul.Server.Storage;

/// <summary>Statements inside one transaction. Every interpolated value travels as a parameter, never as SQL text.</summary>
internal sealed class Sql(DbConnection connection)
{
    /// <summary>Some statement has changed a row.</summary>
    public bool HasChanged { get; private set; }

    /// <returns>The number of rows changed.</returns>
    public async Task<int> ExecuteAsync(FormattableString statement)
    {
        await using var command = Prepare(statement);
        int changed = await command.ExecuteNonQueryAsync();
        // Once set it stays set, so a later statement that matches no row can't clear it.
        HasChanged |= changed > 0;
        return changed;
    }

    /// <summary>
    /// Reads all rows before returning, so the reader is closed when the caller sends its next
    /// statement.
    /// </summary>
    public async Task<List<T>> ListAsync<T>(FormattableString query, Func<DbDataReader, T> readRow)
    {
        await using var command = Prepare(query);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>
    /// Gives null for no row and throws for more than one, so the query must match at most one.
    /// </summary>
    public async Task<T?> FindAsync<T>(FormattableString query, Func<DbDataReader, T> readRow) where T : class =>
        (await ListAsync(query, readRow)).SingleOrDefault();

    public Task<string?> FindTextAsync(FormattableString query) => FindAsync(query, row => row.GetString(0));

    /// <summary>Runs a script that ships with the server.</summary>
    public async Task RunScriptAsync(string script)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = script;
        await command.ExecuteNonQueryAsync();
    }

    private DbCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        object[] names = new object[statement.ArgumentCount];
        for (int i = 0; i < names.Length; i++)
        {
            var parameter = command.CreateParameter();
            names[i] = parameter.ParameterName = $"@p{i}";
            parameter.Value = statement.GetArgument(i);
            command.Parameters.Add(parameter);
        }
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }
}
