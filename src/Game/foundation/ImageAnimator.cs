using Engine;

namespace Korvel;

/// <summary>Plays the sprites of one sprite sheet, chosen at random, on its image as an endless flipbook.</summary>
public class ImageAnimator : Component
{
    const float MinPeriod = 0.01f;

    int _index;
    Image _img = null!;

    /// <summary>Seconds between two frames (a period, not a rate).</summary>
    public float fps = MinPeriod;

    /// <summary>The candidate sheets; only their names are used.</summary>
    public Texture[] mainTex = [];

    public IReadOnlyList<Sprite> sprites = [];

    protected sealed override void OnCreated()
    {
        // The flipbook needs an image to show its frames; one is added, as the editor would.
        _img = GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        var sheet = mainTex.Random();
        if (sheet == null) return;
        sprites = Resources.LoadSprites(Resources.SpriteFolder + sheet.Name);
        // An empty sheet has nothing to show, and a period at or below zero would call every frame without end.
        if (sprites.Count == 0) return;
        InvokeRepeating(UpdateFrame, 0f, fps >= MinPeriod ? fps : MinPeriod);
    }

    void UpdateFrame()
    {
        _img.Sprite = sprites[_index];
        _index = (_index + 1) % sprites.Count;
    }
}
