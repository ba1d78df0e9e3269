using Engine;

namespace Korvel;

/// <summary>
/// An ordered pile of sheets, bottom first. The stack parented to the runner is the carried one: gates, obstacles,
/// tissue pieces, the office hand-over and desks reach it through <see cref="Manager.PaperStack"/>.
/// </summary>
public class PaperStack : CachedComponent
{
    const float SheetYawRange = 15f;
    const int ParticleSheets = 2;

    /// <summary>The sheets that have arrived; the top sheet is the last entry. A sheet in flight is a child but not yet listed.</summary>
    public List<Paper> Papers = new();

    protected override void OnFirstFrame()
    {
        var runner = Manager.Instance.PlayerController;
        var parent = CachedTransform.Parent;
        if (runner != null && parent != null && parent.SceneObject == runner.CachedTransform.SceneObject)
            Manager.Instance.PaperStack = this;
    }

    static readonly Action<PaperStack, Paper> AddLanded = static (stack, sheet) => stack.AddPaper(sheet);

    internal void AddPaper(Paper paper) => Papers.Add(paper);

    /// <summary>The call for the end of a sheet's flight onto this stack: on landing, add it to the stack.</summary>
    internal Action AddOnLanding(Paper paper) => ItemCall<PaperStack, Paper>.Of(AddLanded, this, paper);

    /// <summary>Puts <paramref name="amount"/> new sheets on top of the carried stack at once, whatever stack it is called on.</summary>
    public void PaperAdder(int amount)
    {
        var manager = Manager.Instance;
        var stack = manager.PaperStack;
        for (int i = 0; i < amount; i++)
        {
            if (manager.PoolManager.GetFromPool<Paper>(PoolType.PT_Paper.Paper) is not { } paper) return;
            var root = paper.CachedTransform;
            root.SetParent(stack.CachedTransform, keepWorldPose: true);
            stack.AddPaper(paper);
            root.LocalPosition = Vector3.Zero;
            root.LocalRotation = Quaternion.Identity;
            root.GetChild(0).LocalEulerAngles = new Vector3(0f, GameRandom.Range(-SheetYawRange, SheetYawRange), 0f);
        }
    }

    /// <summary>
    /// Takes up to <paramref name="amount"/> sheets off the top of the carried stack, whatever stack it is called on,
    /// and gives them back; the first two play the paper effect where they stood.
    /// </summary>
    public void PaperRemover(int amount)
    {
        var papers = Manager.Instance.PaperStack.Papers;
        int count = Math.Min(amount, papers.Count);
        for (int i = 0; i < count; i++)
        {
            int top = papers.Count - 1;
            var paper = papers[top];
            papers.RemoveAt(top);
            if (i < ParticleSheets) PlayPaperParticles(paper.CachedTransform.Position);
            paper.Release();
        }
    }

    void PlayPaperParticles(Vector3 position) => PooledEffects.PlayAt(PoolType.PT_ParticleEffects.Paper_VFX, position);
}
