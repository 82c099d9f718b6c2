/*
 * Brings a database's tables up to date from scripts embedded in the assembly, recording each name
 * in a table so that it runs once. Database.OpenAsync calls ApplyAsync in a transaction, after
 * taking the schema lock.
 */
namespace Greyhaul.Server.Storage;

/// <summary>Runs in order the scripts in Migrations/ that a database hasn't had. A released script never changes.</summary>
internal static class Migrator
{
    private const string Folder = "Migrations/";

    /// <returns>The number of scripts run.</returns>
    public static async Task<int> ApplyAsync(Sql sql)
    {
        var assembly = typeof(Migrator).Assembly;
        // Ordinal order decides which script runs first, so "10" would come before "2".
        string[] known = [.. assembly.GetManifestResourceNames()
            .Where(resource => resource.StartsWith(Folder, StringComparison.Ordinal))
            .Select(resource => resource[Folder.Length..])
            .Order(StringComparer.Ordinal)];

        await sql.ExecuteAsync($"CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        var applied = await sql.ListAsync($"SELECT name FROM migrations", row => row.GetString(0));
        // A recorded name that this build lacks means its tables may have a shape unknown here.
        if (applied.Except(known).Any())
            throw new StartupException("The database belongs to a newer version of Greyhaul; update this one.");

        foreach (string name in known.Except(applied))
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(Folder + name)!);
            await sql.RunScriptAsync(script.ReadToEnd());
            await sql.ExecuteAsync($"INSERT INTO migrations (name) VALUES ({name})");
        }
        // Past the check above, applied holds only known names: 5 known and 3 applied make 2 run.
        return known.Length - applied.Count;
    }
}
