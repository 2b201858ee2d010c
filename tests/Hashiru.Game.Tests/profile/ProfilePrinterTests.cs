/*
 * Puts a file into a game's data directory, or leaves it out, and runs ProfilePrinter.Print on
 * that directory with two string writers. A profile that loads goes to the output writer with exit
 * code 0; otherwise one reason goes to the error writer with exit code 1 and the output stays
 * empty. xUnit builds a new instance for each test, so writers and directory start fresh.
 */
using System.Globalization;
using Hashiru.Game.Tests.Support;
using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Profile;

/// <summary>Printing the saved profile for the command line.</summary>
public sealed class ProfilePrinterTests : IDisposable
{
    private readonly ProfileGame _game = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose()
    {
        _output.Dispose();
        _error.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_saved_profile_prints_name_equals_value_lines_in_record_order_with_invariant_numbers()
    {
        // The value is -1000 times the index, so it shows both the member's place and the minus
        // sign.
        ProfileValues.SetAll(_game.Player, name => -Array.IndexOf(NrbfFile.RecordOrder, name) * 1000);
        Assert.True(SaveSystem.SavePlayer(_game.Player));
        // A culture with its own minus sign and grouping must not leak into the output.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // InvariantCulture itself is read-only; its clone can be changed.
        culture.NumberFormat.NegativeSign = "~";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        int exitCode;
        try
        {
            exitCode = ProfilePrinter.Print(_game.DataDirectory, _output, _error);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when Print throws, or
            // later tests on this thread would inherit it.
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(0, exitCode);
        // Index 0 gives plain 0, index 3 gives -3000. A leaked culture would print ~3000.
        Assert.Equal(NrbfFile.RecordOrder.Select((name, k) => $"{name}={(k == 0 ? "0" : "-" + k + "000")}"), Lines(_output));
        Assert.Empty(_error.ToString());
    }

    [Fact]
    public void Without_a_file_it_prints_the_logged_reason_on_the_error_writer_and_returns_1()
    {
        Assert.Equal(1, ProfilePrinter.Print(_game.DataDirectory, _output, _error));

        Assert.Empty(_output.ToString());
        Assert.Equal(["Save file not found" + _game.SavePath], Lines(_error));
    }

    [Fact]
    public void A_file_without_a_profile_record_still_gives_a_reason_and_returns_1()
    {
        Directory.CreateDirectory(_game.DataDirectory);
        // This stream is sound but its root is a string, a case in which loading logs nothing, so
        // the reason has to come from the printer.
        File.WriteAllBytes(_game.SavePath, NrbfFile.StringRoot("hello"));

        Assert.Equal(1, ProfilePrinter.Print(_game.DataDirectory, _output, _error));

        Assert.Empty(_output.ToString());
        Assert.Contains(_game.SavePath, Assert.Single(Lines(_error)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The last line also ends with a line break, and removing empty entries drops the empty piece
    /// after it.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(writer.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
