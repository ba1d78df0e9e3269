using Engine;

namespace Korvel;

/// <summary>
/// A cached component that also finds, once, the animator on its object or on an active object below it,
/// and lets other components drive that animator by id.
/// </summary>
public abstract class CachedAnimator : CachedComponent
{
    protected Animator? Anim;

    protected override void OnCreated()
    {
        base.OnCreated();
        Anim = GetComponentInChildren<Animator>();
    }

    public float GetFloat(int id) => Anim?.GetFloat(id) ?? 0f;

    public void PlayAnim(int id, float value) => Anim?.SetFloat(id, value);

    public void PlayAnim(int id, float value, float dampTime, float deltaTime) => Anim?.SetFloat(id, value, dampTime, deltaTime);

    public bool GetBool(int id) => Anim?.GetBool(id) ?? false;

    public void PlayAnim(int id, bool value) => Anim?.SetBool(id, value);

    public int GetInteger(int id) => Anim?.GetInteger(id) ?? 0;

    public void PlayAnim(int id, int value) => Anim?.SetInteger(id, value);

    public void PlayAnim(int id) => Anim?.SetTrigger(id);

    public void ResetTrigger(int id) => Anim?.ResetTrigger(id);

    public void Rebind() => Anim?.Rebind();

    public void SetAnimLayerWeight(int index, float value) => Anim?.SetLayerWeight(index, value);
}
