using Engine;

namespace Korvel.Scenes;

/// <summary>What the services' scene data made, for the builders of the other parts of the scene to fill.</summary>
/// <param name="Manager">The object of the service locator; the other services go on it or below it.</param>
/// <param name="Hud">The screen-space canvas of the HUD.</param>
/// <param name="Levels">Each level's object group, by level index; 0 is the tutorial.</param>
/// <param name="Office">The office area, placed at the end of the shown level's track.</param>
public sealed record ServicesScene(SceneObject Manager, Transform Hud, SceneObject[] Levels, Transform Office);
