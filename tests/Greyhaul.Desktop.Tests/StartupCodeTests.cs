/*
 * Feeds StartupCode.CleanCodeMappings a fixed text in the form of Linux's smaps and compares the
 * start and length of the mappings it picks. No process is inspected and no memory is given back,
 * so the test doesn't depend on the machine it runs on.
 */
namespace Greyhaul.Desktop.Tests;

public class StartupCodeTests
{
    // The system's account of a process's mappings, cut down to the lines that matter, with a mapping of each kind.
    private const string Mappings = """
        7f0000000000-7f0000100000 r--p 00000000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                 120 kB
        Private_Dirty:         0 kB
        Anonymous:             0 kB
        7f0000100000-7f0006000000 r-xp 00100000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:               46968 kB
        Private_Dirty:         0 kB
        Anonymous:             0 kB
        VmFlags: rd ex mr mw me sd
        7f0006000000-7f0006200000 r--p 05f00000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                8100 kB
        Private_Dirty:      8100 kB
        Anonymous:          8100 kB
        7f1000000000-7f1000400000 r-xp 00000000 fe:00 1001                       /opt/patched/libpatched.so
        Rss:                  16 kB
        Private_Dirty:         4 kB
        Anonymous:             4 kB
        7f2000000000-7f2000001000 r-xp 00000000 00:00 0 
        Rss:                   4 kB
        Private_Dirty:         0 kB
        7f2100000000-7f2100002000 r-xp 00000000 00:00 0                          [vdso]
        Rss:                   4 kB
        Private_Dirty:         0 kB
        7f3000000000-7f3000010000 r-xs 00000000 00:01 3072                       /memfd:doublemapper (deleted)
        Rss:                  64 kB
        Private_Dirty:         0 kB
        7f4000000000-7f4000002000 r-xp 00000000 fe:00 3003                       /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/System.Private.CoreLib.dll
        Rss:                   8 kB
        Private_Dirty:         0 kB
        """;

    [Fact]
    public void Only_the_private_code_of_files_that_nothing_has_written_is_given_back()
    {
        var given = StartupCode.CleanCodeMappings(Mappings.Split('\n'));
        // Two of the eight mappings remain, in the order of the text. The first runs from
        // 7f0000100000 to 7f0006000000, which is 0x5f00000 bytes. The others drop out: two are not
        // executable, libpatched.so has 4 kB of private dirty memory, two have no file behind them
        // ([vdso] and the nameless one), and the doublemapper is shared (r-xs).
        Assert.Equal([(0x7f0000100000L, 0x5f00000L), (0x7f4000000000L, 0x2000L)],
            given.Select(mapping => ((long)mapping.Start, (long)mapping.Length)));
    }
}
