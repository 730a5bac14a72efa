/*
 * Checks that QuietStderr silences the process's error descriptor itself, not merely the managed
 * Console.Error. The test points descriptor 2 at a temporary file, writes before, during and after
 * the quiet span through libc, then restores the descriptor and reads the file back.
 */
using System.Runtime.InteropServices;
using System.Text;
using Engine.Raylib.Audio;

namespace Engine.Tests.Audio;

// The error stream is the process's own: nothing else may move it meanwhile.
[Collection(Window.WindowCollection.Name)]
public class QuietStderrTests
{
    private const int Stderr = 2;

    [Fact]
    public void What_native_code_writes_to_the_error_stream_while_quiet_goes_nowhere_and_the_stream_comes_back()
    {
        var file = Path.Combine(Path.GetTempPath(), "quiet-stderr-" + Guid.NewGuid().ToString("N"));
        // Keeps a second descriptor on the real error stream, the only way back once dup2 has
        // replaced it.
        int saved = dup(Stderr);
        int capture = open(file, 0x41 | 0x200, 0x1A4); // write only, create, truncate; rw-r--r--
        dup2(capture, Stderr);
        // Descriptor 2 now refers to the open file too, so this extra one can go without ending
        // the capture.
        close(capture);
        try
        {
            Write("before\n");
            using (var quiet = new QuietStderr())
            {
                Assert.True(quiet.IsQuiet);
                Write("library noise\n");
            }

            Write("after\n");
        }
        finally
        {
            // Runs even when an assertion throws, or the rest of the test process would go on
            // writing its errors into the file.
            dup2(saved, Stderr);
            close(saved);
        }

        var text = File.ReadAllText(file);
        File.Delete(file);
        Assert.Contains("before\n", text, StringComparison.Ordinal);
        Assert.Contains("after\n", text, StringComparison.Ordinal);
        Assert.DoesNotContain("library noise", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Goes straight to the descriptor, as native code does, past any buffering or redirection in
    /// Console.
    /// </summary>
    private static void Write(string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        write(Stderr, bytes, bytes.Length);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int target);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int open(string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, byte[] buffer, nint count);
}
