namespace Greyhaul.Server.Tests;

public sealed class FullDiskTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("greyhaul-disk-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [SmallDiskFact]
    public async Task A_full_disk_refuses_saves_with_a_reason_and_they_go_on_when_there_is_room()
    {
        using var server = ServerProcess.OnSmallDisk(data, megabytes: 4);
        var ada = await new Api(await server.WaitUntilServingAsync()).RegisterAsync("ada");
        (await ada.SaveProfileAsync(("money", "1"))).Ok();

        string ballast = server.SeenFromOutside(Path.Combine(data, "ballast"));
        Fill(ballast);
        for (int n = 2; n <= 6; n++)
        {
            var refused = await ada.SaveProfileAsync(("money", $"{n}"), ("friends", new string('f', 20_000 * n)));
            Assert.Equal((n, 503), (n, refused.Status));
            Assert.Contains("disk is full", refused.Body);
        }
        Assert.Equal(503, (await ada.SaveInventoryAsync()).Status);
        Assert.Equal("1", (await ada.ReadProfileAsync())["money"]);

        File.Delete(ballast);
        (await ada.SaveProfileAsync(("money", "7"))).Ok();
        (await ada.SaveInventoryAsync()).Ok();
        Assert.Equal("7", (await ada.ReadProfileAsync())["money"]);

        server.Stop();
        var (_, output) = await server.WaitForExitAsync();
        Assert.Single(output.Split('\n'), line => line.Contains("disk is full"));
        Assert.Single(output.Split('\n'), line => line.Contains("room on the disk again"));
        // No stack trace: its lines begin with "at" after the indent.
        Assert.DoesNotContain(output.Split('\n'), line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    /// <summary>Writes until not one more byte fits.</summary>
    private static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (int size in (int[])[65536, 4096, 1])
        {
            try
            {
                while (true)
                    file.Write(new byte[size]);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Needs a mount of its own, which only a user namespace gives an unprivileged test.</summary>
    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        public SmallDiskFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/unshare"))
                Skip = "Only Linux can make a small disk for one process.";
        }
    }
}
