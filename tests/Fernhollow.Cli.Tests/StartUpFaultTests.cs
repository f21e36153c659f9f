/*
 * Runs commands in process with missing content, levels that do not exist or a throw off the
 * board, and checks for exit code 1 and a single line of error output. The error stream is swapped
 * around Program.Main and restored afterwards, together with deleting the temporary folder.
 */
namespace Fernhollow.Cli.Tests;

/// <summary>A fault at start-up prints one line naming what is missing and ends with a non-zero code.</summary>
[Collection(SimulateCommandCollection.Name)]
public class StartUpFaultTests
{
    [Theory]
    [InlineData("validate", "--content", "does-not-exist")]
    [InlineData("validate", "--content", "without-fonts")]
    [InlineData("play", "--content", "does-not-exist")]
    [InlineData("play", "--level", "61")]
    [InlineData("simulate", "--levels", "1-99", "--out", "out")]
    [InlineData("play", "--level", "2", "--throws", "9")]
    public void A_start_up_fault_is_one_line_and_a_failure_code(params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("fernhollow-cli-").FullName;
        // Attribute values must be constants, so rows carry words that become real paths here.
        // "does-not-exist" and "out" are only joined to the folder, not created, while
        // "without-fonts" makes a copy.
        args = args.Select(a => a is "does-not-exist" or "out" ? Path.Combine(folder, a) : a == "without-fonts" ? CopyWithoutFonts(folder) : a).ToArray();
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(1, Program.Main(args));
        }
        finally
        {
            Console.SetError(before);
            Directory.Delete(folder, recursive: true);
        }

        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // .NET starts each stack trace entry this way.
        Assert.DoesNotContain("   at ", lines[0]);
    }

    // The shipped content, less its fonts.
    private static string CopyWithoutFonts(string folder)
    {
        var shipped = Fernhollow.Game.Data.ContentLoading.ContentRoot.Find();
        var root = Path.Combine(folder, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories).Where(f => Path.GetExtension(f) != ".ttf"))
        {
            var target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders; creating one that already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return root;
    }
}
