namespace Korvel;

/// <summary>The level flow's save record.</summary>
public class LevelManagerData
{
    public int levelCount;
    public int levelIndex;
}
