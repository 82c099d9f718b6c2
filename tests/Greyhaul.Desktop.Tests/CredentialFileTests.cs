/*
 * Stores a secret through one CredentialFile, reads it back through another, then spoils the file
 * and expects an empty answer with a .damaged file beside it.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Desktop.Tests;

public sealed class CredentialFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Secrets_are_sealed_for_their_owner_and_a_damaged_file_is_kept()
    {
        string path = Path.Combine(folder.FullName, "credentials");
        new CredentialFile(path, new()).Set((CredentialStore.Password, "open sesame"));
        // A second instance, so that the value has to come from the file and not from the first
        // one's memory.
        Assert.Equal("open sesame", new CredentialFile(path, new())[CredentialStore.Password]);
        foreach (var file in folder.GetFiles())
        {
            Assert.DoesNotContain("sesame", File.ReadAllText(file.FullName));
            // Windows has no Unix file modes to compare.
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);
        }

        File.AppendAllText(path, "x");
        Assert.Equal("", new CredentialFile(path, new())[CredentialStore.Password]);
        Assert.True(File.Exists(path + ".damaged"));
    }
}
