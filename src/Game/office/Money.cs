namespace Korvel;

/// <summary>A bill of the office: a pooled token worth <see cref="money"/>, normally 1.</summary>
public class Money : PooledObject
{
    /// <summary>The bill's value; a new copy takes the template's, every give-back sets it back to 1.</summary>
    public float money;

    public float GetMoney() => money;

    public float SetMoney(float amount) => money = amount;

    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease()
    {
        money = 1f;
        CachedSceneObject.Hide();
    }

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
