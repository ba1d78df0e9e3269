using Engine;

namespace Korvel;

/// <summary>
/// The scene's service locator. A new one is made at every scene load and fills its references afresh;
/// only the pool manager is created before it.
/// </summary>
[ExecutionOrder(-50)]
public class Manager : Component
{
    const int FrameRate = 60;

    /// <summary>The current scene's locator; until the next scene's locator is created it names the old one.</summary>
    public static Manager Instance { get; private set; } = null!;

    // The references are empty when the scene lacks the service; callers rely on the scene having it.
    public GameManager GameManager { get; private set; } = null!;

    public AudioManager AudioManager { get; private set; } = null!;

    public LevelManager LevelManager { get; private set; } = null!;

    public UIManager UIManager { get; private set; } = null!;

    public PoolManager PoolManager { get; private set; } = null!;

    public GameInput GameInput { get; private set; } = null!;

    public PlayerController PlayerController { get; private set; } = null!;

    /// <summary>The carried stack, written by that stack at its first frame; empty until then.</summary>
    public PaperStack PaperStack { get; internal set; } = null!;

    public BossController BossController { get; private set; } = null!;

    public CameraFollow CameraFollow { get; private set; } = null!;

    protected override void OnCreated()
    {
        Instance = this;
        Application.TargetFrameRate = FrameRate;
        InitializeComponents();
    }

    // The game has no debug overlay to hide.
    void DisableDebugUI() { }

    // Services come from this object or the active objects below it; characters and camera from the whole scene.
    void InitializeComponents()
    {
        GameInput = GetComponentInChildren<GameInput>()!;
        GameManager = GetComponentInChildren<GameManager>()!;
        LevelManager = GetComponentInChildren<LevelManager>()!;
        UIManager = GetComponentInChildren<UIManager>()!;
        PoolManager = GetComponentInChildren<PoolManager>()!;
        AudioManager = GetComponentInChildren<AudioManager>()!;
        PlayerController = Scene.FindFirst<PlayerController>()!;
        BossController = Scene.FindFirst<BossController>()!;
        CameraFollow = Scene.FindFirst<CameraFollow>()!;
    }
}
