/*
 * Checks SaveEntity, the base of components that keep a record in a file: it listens to the save
 * event while active and loads its file by its first frame. The tests use a small entity, Counter,
 * whose SaveData notes its identifier in Writes and saves its value, and whose LoadData takes the
 * value of a record if there is one. Writes and the save event are static, so the constructor
 * clears both, and the runtime, before each test.
 */
using Engine;

namespace Korvel.Tests.Services;

public class SaveEntityTests : IDisposable
{
    readonly DataFolderScope data = new();
    static readonly List<string> Writes = new();

    public SaveEntityTests()
    {
        Runtime.Reset();
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        Writes.Clear();
    }

    public void Dispose() => data.Dispose();

    public sealed class CounterRecord
    {
        /// <summary>
        /// The field's name is the key in the file, as in {"value":7}.
        /// </summary>
        public int value;
    }

    sealed class Counter : SaveEntity
    {
        public int value;
        /// <summary>
        /// Stays at -1 until LoadData has run, which tells an entity that was not loaded from one
        /// that kept its editor value.
        /// </summary>
        public int shown = -1;

        protected override void SaveData()
        {
            Writes.Add(identifier);
            SaveStore.Save(FileName, new CounterRecord { value = value });
        }

        protected override void LoadData()
        {
            // No record, whether the file is missing or cannot be used, leaves the editor's value.
            if (LoadRecord<CounterRecord>() is { } record) value = record.value;
            shown = value;
        }
    }

    static Counter Make(string id, int value = 0, bool active = true)
    {
        var obj = new SceneObject(id);
        // Set before the entity is added, so an inactive one is not subscribed even for a moment.
        obj.SetActive(active);
        return obj.Add(new Counter { identifier = id, value = value });
    }

    [Fact]
    public void Subscribed_exactly_while_active()
    {
        var counter = Make("A");
        Assert.Equal(1, SaveGameEvent.GameSaveEvent.ListenerCount);
        counter.SceneObject.Hide();
        Assert.Equal(0, SaveGameEvent.GameSaveEvent.ListenerCount);
        SaveGameEvent.SaveGame();
        Assert.Empty(Writes);
        Assert.False(File.Exists(data.PathOf("A.json")));

        counter.SceneObject.Show();
        // Switched off and on in both ways, by the component and by its object; a subscription
        // made twice would give two writes of A.
        counter.Enabled = false;
        counter.Enabled = true;
        counter.SceneObject.Hide();
        counter.SceneObject.Show();
        SaveGameEvent.SaveGame();
        Assert.Equal(["A"], Writes);
    }

    [Fact]
    public void Writes_in_the_order_of_activation()
    {
        var first = Make("First", active: false);
        var second = Make("Second", 7);
        var third = Make("Third", 9);
        // Second and Third subscribed when they were made. First joins behind them now, and Third
        // leaves and joins again at the end.
        first.SceneObject.Show();
        third.SceneObject.Hide();
        third.SceneObject.Show();

        SaveGameEvent.SaveGame();

        Assert.Equal(["Second", "First", "Third"], Writes);
        Assert.Equal("{\"value\":7}", File.ReadAllText(data.PathOf("Second.json")));
    }

    [Fact]
    public void Reads_its_file_before_its_first_frame_and_keeps_editor_values_without_one()
    {
        SaveStore.Save("Saved.json", new CounterRecord { value = 42 });
        var saved = Make("Saved", 1);
        var fresh = Make("Fresh", 5);
        var hidden = Make("Hidden", 3, active: false);
        Assert.Equal(-1, saved.shown);

        Runtime.Current.Step(0.02f);
        Assert.Equal((42, 42), (saved.value, saved.shown));
        Assert.Equal((5, 5), (fresh.value, fresh.shown));
        Assert.Equal(-1, hidden.shown);
        // A missing file is a normal first start and logs nothing.
        Assert.Empty(Log.Entries);

        // Written after the others have loaded: the hidden entity reads its file at its first
        // frame after being shown, so it gets 8 and not its editor value 3.
        SaveStore.Save("Hidden.json", new CounterRecord { value = 8 });
        hidden.SceneObject.Show();
        Runtime.Current.Step(0.02f);
        Assert.Equal(8, hidden.shown);
    }

    [Fact]
    public void A_file_that_cannot_be_used_keeps_the_editor_value_with_one_error()
    {
        // A byte-order mark and a lone opening brace: a text cut off at its start.
        data.Write("Broken.json", [0xEF, 0xBB, 0xBF, (byte)'{']);
        var broken = Make("Broken", 6);
        Runtime.Current.Step(0.02f);
        Assert.Equal((6, 6), (broken.value, broken.shown));
        Assert.Equal(1, Log.Count(LogLevel.Error));

        // The next save replaces the broken file with a good one holding the kept value.
        SaveGameEvent.SaveGame();
        Assert.Equal(6, SaveStore.Load<CounterRecord>("Broken.json")!.value);
    }

    [Fact]
    public void A_scene_load_leaves_only_the_new_scene_subscribed()
    {
        var runtime = Runtime.Current;
        int built = 0;
        // The first load builds Scene0, the second Scene1. An old entity still subscribed would
        // make two listeners and add Scene0 to the writes.
        runtime.RegisterScene(0, () => Make("Scene" + built++));
        runtime.LoadScene(0);
        runtime.LoadScene(0);
        Assert.Equal(1, SaveGameEvent.GameSaveEvent.ListenerCount);
        SaveGameEvent.SaveGame();
        Assert.Equal(["Scene1"], Writes);
    }
}
