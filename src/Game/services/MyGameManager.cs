using Engine;

namespace Korvel;

/// <summary>Sits in the scene and does nothing.</summary>
public class MyGameManager : Component
{
}
