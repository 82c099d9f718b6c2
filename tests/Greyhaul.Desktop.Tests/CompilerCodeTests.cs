/*
 * Checks which memory mappings CompilerCode.CleanCodeMappings picks from a process's mapping
 * listing. The listing is a fixed text, split into lines and handed straight in, so the result
 * doesn't depend on the machine that runs the test.
 */
namespace Greyhaul.Desktop.Tests;

public class CompilerCodeTests
{
    // The system's account of a process's mappings, cut down to the lines that matter, with a page of each kind.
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
        7f1000000000-7f1000400000 r-xp 00000000 fe:00 1001                       /opt/patched/libLLVM-17.so
        Rss:                  16 kB
        Private_Dirty:         4 kB
        Anonymous:             4 kB
        7f2000000000-7f2000800000 r-xp 00000000 fe:00 2002                       /usr/lib/x86_64-linux-gnu/libGL.so.1
        Rss:                 400 kB
        Private_Dirty:         0 kB
        Anonymous:             0 kB
        7f3000000000-7f3000001000 r-xp 00000000 00:00 0 
        Rss:                   4 kB
        Private_Dirty:         0 kB
        7f4000000000-7f4000002000 r-xp 00000000 fe:00 3003                       /usr/lib/libLLVM.so.18.1
        Rss:                   8 kB
        Private_Dirty:         0 kB
        """;

    [Fact]
    public void Only_the_compilers_code_that_nothing_has_written_is_given_back()
    {
        var given = CompilerCode.CleanCodeMappings(Mappings.Split('\n')).ToList();
        // Just two mappings are executable, belong to a libLLVM file and have no private dirty
        // pages. The rest fall out as not executable (r--p), written to (4 kB dirty), another
        // library (libGL) or without a file. The first length is 0x7f0006000000 - 0x7f0000100000 =
        // 0x5f00000. The second file is libLLVM.so.18.1, with no dash after the name, so both
        // spellings have to match.
        Assert.Equal([(0x7f0000100000L, 0x5f00000L), (0x7f4000000000L, 0x2000L)],
            given.Select(mapping => ((long)mapping.Start, (long)mapping.Length)));
    }
}
