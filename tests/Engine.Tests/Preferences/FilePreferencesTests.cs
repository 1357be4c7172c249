/*
 * Tests PreferenceStore on top of a real file in a temporary directory. Values change in memory
 * and reach the disk only through Save, so tests write with one store and check with another from
 * Open. The remaining cases cover interrupted writes, corrupt content, deletion and a save that
 * fails.
 */
using Engine.Device;
using Engine.Preferences;
using Engine.Tests.Support;
using TestSupport;

namespace Engine.Tests.Preferences;

public sealed class FilePreferencesTests : TemporaryDirectoryTest
{
    private readonly string _path;

    public FilePreferencesTests() => _path = Files.File(FilePreferenceStorage.DefaultFileName);

    /// <summary>
    /// Each call builds a new store on the same path, which therefore knows only what was saved.
    /// </summary>
    private PreferenceStore Open() => new(new FilePreferenceStorage(_path));

    [Fact]
    public void Saved_values_come_back_and_unsaved_changes_do_not()
    {
        var preferences = Open();
        preferences.SetInt("SOUND_ON", 1);
        preferences.SetInt("gone", 5);
        preferences.DeleteKey("gone");
        preferences.Save();
        preferences.SetInt("unsaved", 9);

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("SOUND_ON"));
        Assert.False(reopened.HasKey("gone"));
        Assert.False(reopened.HasKey("unsaved"));
        // A key that is absent gives the caller's fallback.
        Assert.Equal(7, reopened.GetInt("missing", 7));
    }

    [Fact]
    public void A_crash_mid_write_leaves_the_previous_save_readable()
    {
        var preferences = Open();
        preferences.SetInt("level", 3);
        preferences.Save();
        // A crash after the temporary file was begun but before the rename.
        File.WriteAllText(_path + ".tmp", "{\"level\":4");

        var reopened = Open();
        // The half-written temporary file holds 4 and must be ignored in favour of the saved 3.
        Assert.Equal(3, reopened.GetInt("level"));

        reopened.SetInt("level", 5);
        reopened.Save();
        Assert.Equal(5, Open().GetInt("level"));
        // The stale temporary file neither blocks the next save nor outlives it.
        Assert.False(File.Exists(_path + ".tmp"));
    }

    /// <summary>
    /// Covers a cut-off object, empty text, valid JSON that is not an object, and values that are
    /// no int: a word, and 99999999999, which is above the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":3")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"level\":\"three\"}")]
    [InlineData("{\"level\":99999999999}")]
    public void A_corrupt_file_reads_as_empty_and_logs_one_line(string content)
    {
        File.WriteAllText(_path, content);
        // Opened before the store so that it catches the line logged while loading.
        using var log = new CapturedLog();

        var preferences = Open();

        Assert.False(preferences.HasKey("level"));
        Assert.Single(log.LinesContaining(_path));
    }

    [Fact]
    public void Delete_all_wipes_preferences_but_not_the_device_id_beside_them()
    {
        var deviceIds = new DeviceIdFile(Files.File(DeviceIdFile.DefaultFileName));
        var id = deviceIds.ReadOrCreate();
        var preferences = Open();
        preferences.SetInt("TUITORIAL_MENU_HELP", 1);
        preferences.Save();

        preferences.DeleteAll();
        // DeleteAll needs a Save as well before a reopened store sees the keys gone.
        preferences.Save();

        Assert.False(Open().HasKey("TUITORIAL_MENU_HELP"));
        // Reading through a new DeviceIdFile gives the same id only if the file survived;
        // otherwise a new one would be created.
        Assert.Equal(id, new DeviceIdFile(deviceIds.FilePath).ReadOrCreate());
    }

    [Fact]
    public void A_save_that_cannot_write_keeps_the_values_and_does_not_throw()
    {
        // A directory where the file should be makes every write fail.
        Directory.CreateDirectory(_path + ".tmp");
        // Announced before the save that logs it.
        ErrorLines.Expect("Preferences could not be saved");
        var preferences = Open();
        preferences.SetInt("kept", 2);

        preferences.Save();

        // The failed save must not cost the value held in memory.
        Assert.Equal(2, preferences.GetInt("kept"));
    }
}
