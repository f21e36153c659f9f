/*
 * Checks how data files are moved aside, replaced and named, working in a temporary folder that is
 * deleted after each test. The move-aside rules run against both the folder and the memory
 * implementation, while the other tests need the folder one.
 */
using Fernhollow.Engine.Storage;

namespace Fernhollow.Engine.Tests.Storage;

public sealed class DataFilesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Kinds() => ["folder", "memory"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Damaged_files_are_moved_aside_under_free_names_and_never_overwrite_an_earlier_one(string kind)
    {
        IDataFiles files = kind == "folder" ? new FolderDataFiles(folder.Path) : new MemoryDataFiles();
        const string name = "profiles/player.json";

        files.WriteText(name, "first");
        // The first free name is taken: ".damaged", then ".damaged-2" once the first exists.
        Assert.Equal(name + ".damaged", files.MoveAside(name));
        files.WriteText(name, "second");
        Assert.Equal(name + ".damaged-2", files.MoveAside(name));

        Assert.False(files.Exists(name));
        Assert.Equal("first", files.ReadText(name + ".damaged"));
        Assert.Equal("second", files.ReadText(name + ".damaged-2"));
    }

    [Fact]
    public void A_replacement_cut_off_before_it_lands_leaves_the_old_file_and_no_temporary_one()
    {
        var files = new FolderDataFiles(folder.Path);
        files.WriteText("a/b.json", "old");
        // The hook runs before the new text replaces the old file, so throwing here imitates a
        // crash at that point.
        files.BeforeCommit = () => throw new IOException("power cut");

        Assert.Throws<IOException>(() => files.WriteText("a/b.json", "new"));

        Assert.Equal("old", files.ReadText("a/b.json"));
        // The failed write has to remove its own temporary file.
        Assert.Empty(Directory.GetFiles(folder.File("a"), "*.tmp"));
    }

    [Fact]
    public void A_name_that_climbs_out_of_the_data_folder_is_refused()
    {
        var files = new FolderDataFiles(folder.Path);
        Assert.Throws<ArgumentException>(() => files.WriteText("../outside.json", "x"));
    }
}
