/*
 * Checks what a pool does with an object given back when its free list is already full.
 */
namespace Engine.Tests.Pooling;

public class ObjectPoolTests
{
    sealed class Item;

    [Fact]
    public void A_give_back_beyond_the_free_limit_forgets_the_object_after_its_give_back_action()
    {
        var givenBack = new List<Item>();
        var pool = new ObjectPool<Item>(() => new Item(), onGiveBack: givenBack.Add, maxFree: 1);
        var a = pool.Take();
        var b = pool.Take();

        Assert.True(pool.GiveBack(a));
        Assert.True(pool.GiveBack(b));

        Assert.Equal([a, b], givenBack);
        // With maxFree 1, a is kept and b dropped, so CountAll falls from two to one although both
        // calls returned true.
        Assert.Equal(1, pool.CountFree);
        Assert.Equal(1, pool.CountAll);
        Assert.Same(a, pool.Take());
        Assert.NotSame(b, pool.Take());
    }
}
