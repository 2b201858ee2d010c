/*
 * Points DISPLAY at an X display that should not exist and checks that Launcher.Run returns
 * FileError with a message naming the cause; systems other than Linux return early.
 */
using Hashiru.Desktop.Window;

namespace Hashiru.Desktop.Tests.Window;

public class DisplayCheckTests
{
    [Fact]
    public void A_display_that_cannot_be_opened_is_reported_before_raylib_is_asked_for_a_window()
    {
        if (!OperatingSystem.IsLinux()) return;
        string? saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", ":987");
            var error = new StringWriter();

            int code = Launcher.Run(["--seconds", "1"], TextWriter.Null, error);

            Assert.Equal(Launcher.FileError, code);
            string said = error.ToString();
            // Either the display is refused or, on a machine without X at all, its library is missing.
            Assert.True(said.Contains("(DISPLAY is :987)", StringComparison.Ordinal) || said.Contains("libX11", StringComparison.Ordinal), said);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even on failure; a null
            // value removes it again.
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }
}
