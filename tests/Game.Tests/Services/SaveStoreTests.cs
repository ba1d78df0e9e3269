/*
 * Checks the save store's file format and what it does with bad files and failed writes, on files
 * in a temporary folder. A save writes a .tmp file beside the target and then replaces the target
 * with it; a load gives a record, or null and one logged error. The tests go around the store by
 * writing raw bytes, or by putting a folder where a file should go so that the write fails. They
 * then compare the exact bytes and the log, which starts empty for each test.
 */
using System.Text;
using Engine;

namespace Korvel.Tests.Services;

public class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The UTF-8 byte-order mark that the store puts at the start of each file; reading works with
    /// or without it.
    /// </summary>
    static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    // The shape of a price record from the office, here so the file format can be checked on its own.
    sealed class PriceRecord
    {
        /// <summary>
        /// Keys are written in the order of the fields, so swapping these two would change the
        /// expected bytes.
        /// </summary>
        public float requiredMoney;
        public float maxMoney;
    }

    /// <summary>
    /// GetBytes adds no byte-order mark of its own, so it is put in front here.
    /// </summary>
    static byte[] WithBom(string json) => [.. Bom, .. Encoding.UTF8.GetBytes(json)];

    byte[] Bytes(string name) => File.ReadAllBytes(data.PathOf(name));

    [Fact]
    public void Writes_the_example_files_byte_for_byte()
    {
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 3, levelIndex = 2 });
        SaveStore.Save("UI.json", new UIManagerSaveData { money = 250 });
        SaveStore.Save("Price.json", new PriceRecord { requiredMoney = 35.5f, maxMoney = 120 });

        Assert.Equal(WithBom("{\"levelCount\":3,\"levelIndex\":2}"), Bytes("Level.json"));
        Assert.Equal(WithBom("{\"money\":250.0}"), Bytes("UI.json"));
        Assert.Equal(WithBom("{\"requiredMoney\":35.5,\"maxMoney\":120.0}"), Bytes("Price.json"));
        // The full listing also shows that no temporary file is left behind.
        Assert.Equal(["Level.json", "Price.json", "UI.json"], Directory.GetFiles(data.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_negative_int_keeps_its_sign_and_reads_back()
    {
        // The smallest int has no positive counterpart, so a writer that turned the sign around
        // first would get it wrong.
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = -4, levelIndex = int.MinValue });
        Assert.Equal(WithBom("{\"levelCount\":-4,\"levelIndex\":-2147483648}"), Bytes("Level.json"));
        var read = SaveStore.Load<LevelManagerData>("Level.json")!;
        Assert.Equal((-4, int.MinValue), (read.levelCount, read.levelIndex));
    }

    [Fact]
    public void A_shorter_text_over_a_longer_one_leaves_nothing_of_the_old()
    {
        // Twelve digits here against two in the next save: writing over the old text without
        // cutting it would leave its tail behind.
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 123456, levelIndex = 654321 });
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 1, levelIndex = 0 });
        Assert.Equal(WithBom("{\"levelCount\":1,\"levelIndex\":0}"), Bytes("Level.json"));
    }

    [Fact]
    public void Creates_a_missing_data_folder()
    {
        // The scope only names the folder; it is the first save that has to make it.
        Assert.False(Directory.Exists(data.Folder));
        SaveStore.Save("UI.json", new UIManagerSaveData { money = 1 });
        Assert.True(SaveStore.Exists("UI.json"));
    }

    /// <summary>
    /// Keys may come in any order, a missing one gives 0, and an unknown one is skipped with
    /// everything nested in it. Numbers with a fraction are cut toward zero: 2.9 gives 2 and -2.5
    /// gives -2.
    /// </summary>
    [Theory]
    [InlineData("{\"levelCount\":3,\"levelIndex\":2}", false, 3, 2)]
    [InlineData("{\"levelIndex\":2,\"levelCount\":3}", true, 3, 2)]
    [InlineData("{\"levelIndex\":2}", true, 0, 2)]
    [InlineData("{\"levelCount\":3,\"extra\":{\"a\":[1,\"x\"]},\"levelIndex\":2}", true, 3, 2)]
    [InlineData(" { \"levelCount\" : 3.0 , \"levelIndex\" : 2.9 } ", true, 3, 2)]
    [InlineData("{\"levelCount\":3E0,\"levelIndex\":-2.5}", true, 3, -2)]
    public void Reads_by_key_name_with_or_without_a_byte_order_mark(string json, bool bom, int count, int index)
    {
        data.Write("Level.json", bom ? WithBom(json) : Encoding.UTF8.GetBytes(json));
        var read = SaveStore.Load<LevelManagerData>("Level.json");
        Assert.NotNull(read);
        Assert.Equal((count, index), (read.levelCount, read.levelIndex));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_float_field_accepts_an_integer_text()
    {
        // The store itself would write 250.0; a whole number without the point must do as well.
        data.Write("UI.json", Encoding.UTF8.GetBytes("{\"money\":250}"));
        Assert.Equal(250f, SaveStore.Load<UIManagerSaveData>("UI.json")!.money);
    }

    /// <summary>
    /// Each entry is a name for the failure message and the file's bytes. A record needs at least
    /// one key it knows, so {} and the money record are refused, while {"levelIndex":2} alone is
    /// accepted above. The last entry is good JSON, since spaces at the end are allowed; only its
    /// size, the limit plus the record itself, makes it bad.
    /// </summary>
    public static TheoryData<string, byte[]> BadLevelFiles => new()
    {
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0xC3] },
        { "empty", [] },
        { "only a byte-order mark", Bom },
        { "cut off", WithBom("{\"levelCount\":3,\"levelInd") },
        { "trailing text", WithBom("{\"levelCount\":3,\"levelIndex\":2}}") },
        { "another record", WithBom("{\"money\":250.0}") },
        { "an empty object", WithBom("{}") },
        { "an array", WithBom("[3,2]") },
        { "a string value", WithBom("{\"levelCount\":\"3\",\"levelIndex\":2}") },
        { "a null value", WithBom("{\"levelCount\":null,\"levelIndex\":2}") },
        { "an int out of range", WithBom("{\"levelCount\":99999999999,\"levelIndex\":2}") },
        { "a float out of int range", WithBom("{\"levelCount\":3,\"levelIndex\":1e300}") },
        { "a huge exponent", WithBom("{\"levelCount\":3,\"levelIndex\":1e999999}") },
        { "not a number", WithBom("{\"levelCount\":NaN,\"levelIndex\":2}") },
        { "a good record padded past the size limit", WithBom("{\"levelCount\":3,\"levelIndex\":2}" + new string(' ', SaveStore.MaxFileBytes)) },
    };

    [Theory]
    [MemberData(nameof(BadLevelFiles))]
    public void A_bad_file_gives_no_record_one_error_and_is_replaced_by_the_next_save(string why, byte[] bytes)
    {
        data.Write("Level.json", bytes);
        // Exists does not look at the content, so a bad file still counts as there.
        Assert.True(SaveStore.Exists("Level.json"), why);
        Assert.Null(SaveStore.Load<LevelManagerData>("Level.json"));
        // Single fails on no entry as well as on two, so each bad file must be reported, and only
        // once.
        var error = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Level.json", error.Message);

        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 2, levelIndex = 1 });
        Assert.Equal(WithBom("{\"levelCount\":2,\"levelIndex\":1}"), Bytes("Level.json"));
    }

    /// <summary>
    /// The largest float is about 3.4e38, so 1e39 would turn into infinity if it were simply
    /// converted.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":1e39}")]
    [InlineData("{\"money\":-1e39}")]
    [InlineData("{\"money\":Infinity}")]
    public void A_float_beyond_the_float_range_is_refused(string json)
    {
        data.Write("UI.json", Encoding.UTF8.GetBytes(json));
        Assert.Null(SaveStore.Load<UIManagerSaveData>("UI.json"));
        Assert.Single(Log.Entries);
    }

    [Fact]
    public void A_folder_of_that_name_exists_but_reads_as_no_record_and_cannot_be_overwritten()
    {
        Directory.CreateDirectory(data.PathOf("Level.json"));
        Assert.True(SaveStore.Exists("Level.json"));
        Assert.Null(SaveStore.Load<LevelManagerData>("Level.json"));
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 2 });
        // One error from the load and one from the save.
        Assert.Equal(2, Log.Count(LogLevel.Error));
        Assert.True(Directory.Exists(data.PathOf("Level.json")));
        // When the replace fails, the temporary file is removed too.
        Assert.False(File.Exists(data.PathOf("Level.json.tmp")));
    }

    [Fact]
    public void A_write_torn_before_the_replace_leaves_the_last_good_file()
    {
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 3, levelIndex = 2 });
        var good = Bytes("Level.json");
        // What a process killed halfway through the next save leaves behind: a partial temporary file.
        data.Write("Level.json.tmp", WithBom("{\"levelCount\":4,\"lev"));

        // The partial file beside it is not picked up: a load reads only the name it was given.
        Assert.Equal(good, Bytes("Level.json"));
        var read = SaveStore.Load<LevelManagerData>("Level.json")!;
        Assert.Equal((3, 2), (read.levelCount, read.levelIndex));

        // The next save writes over the leftover temporary file and moves it into place, so
        // nothing has to be cleaned up by hand.
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 4, levelIndex = 3 });
        Assert.Equal(WithBom("{\"levelCount\":4,\"levelIndex\":3}"), Bytes("Level.json"));
        Assert.False(File.Exists(data.PathOf("Level.json.tmp")));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_save_that_cannot_write_its_temporary_file_keeps_the_last_good_file()
    {
        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 3, levelIndex = 2 });
        var good = Bytes("Level.json");
        // A folder with the temporary file's name makes the write fail at its first step, before
        // the good file is touched.
        Directory.CreateDirectory(data.PathOf("Level.json.tmp"));

        SaveStore.Save("Level.json", new LevelManagerData { levelCount = 4, levelIndex = 3 });

        Assert.Equal(good, Bytes("Level.json"));
        var error = Assert.Single(Log.Entries);
        Assert.Contains("Could not save Level.json", error.Message);
    }

    [Fact]
    public void Saves_run_together_name_every_file_they_could_not_write_in_one_line()
    {
        // Level and Desk are blocked while UI, saved between them, is free, so the test also shows
        // that one failure does not stop the saves after it.
        Directory.CreateDirectory(data.PathOf("Level.json.tmp"));
        Directory.CreateDirectory(data.PathOf("Desk.json.tmp"));

        // Failures inside the callback are gathered and logged as one line, in the order of the
        // saves: Level.json with its reason, a semicolon, then Desk.json with its own.
        SaveStore.SaveTogether(() =>
        {
            SaveStore.Save("Level.json", new LevelManagerData { levelCount = 2 });
            SaveStore.Save("UI.json", new UIManagerSaveData { money = 5 });
            SaveStore.Save("Desk.json", new LevelManagerData());
        });

        var error = Assert.Single(Log.Entries).Message;
        Assert.StartsWith("Could not save Level.json (", error);
        Assert.Contains("; Desk.json (", error);
        Assert.DoesNotContain("UI.json", error);
        Assert.Equal(WithBom("{\"money\":5.0}"), Bytes("UI.json"));
    }
}
