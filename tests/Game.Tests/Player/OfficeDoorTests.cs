using Engine;
using Korvel.Scenes;
using Korvel.Tests.Services;

namespace Korvel.Tests.Player;

/// <summary>
/// The runner steps back from the office door once it has handed its stack over; whatever it meets then acts on
/// the stack the office character now carries, so no level may put a sheet-taking obstacle in that stretch.
/// </summary>
public class OfficeDoorTests : IDisposable
{
    const int Sheets = 12;

    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<int, float> Lanes()
    {
        var lanes = new TheoryData<int, float>();
        for (int level = 0; level < Levels.All.Length; level++)
            foreach (float x in new[] { -2.4f, -1.6f, 0f, 1.6f, 2.4f })
                lanes.Add(level, x);
        return lanes;
    }

    [Theory]
    [MemberData(nameof(Lanes))]
    public void The_runner_stepping_back_from_the_office_door_knocks_no_sheet_off_the_handed_over_stack(int level, float x)
    {
        SaveStore.Save(ServiceRig.LevelFile, new LevelManagerData { levelCount = level + 1, levelIndex = level });
        MainSceneTests.Boot();
        var manager = Manager.Instance;
        var door = Runtime.Current.Roots.SelectMany(Descendants).Single(o => o.Name == "OfficeTrigger" && o.ActiveInHierarchy);
        var runner = manager.PlayerController;
        runner.CachedTransform.Position = new Vector3(x, 0f, door.Transform.Position.Z - 3f);
        manager.PaperStack.PaperAdder(Sheets);
        runner.OnTapToPlay();

        ServiceRig.Run(4f);

        Assert.Same(manager.BossController.paperStackPosition, manager.PaperStack.CachedTransform.Parent);
        Assert.Equal(Sheets, manager.PaperStack.Papers.Count);
    }

    static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            foreach (var below in Descendants(root.Transform.GetChild(i).SceneObject))
                yield return below;
    }
}
