using Engine;

namespace Korvel.Scenes;

/// <summary>The parts of the HUD canvas that the services are wired to.</summary>
public sealed record HudParts(
    Transform Canvas,
    TextLabel LevelText,
    TextLabel MoneyText,
    Image Fade,
    RectTransform CollectibleParent,
    SceneObject NextLevelButton,
    SceneObject TutorialHand);
