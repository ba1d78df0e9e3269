/*
 * Checks the positions ItemLayout gives its children when Arrange is called directly.
 */
using Engine;

namespace Korvel.Tests.Pooling;

public class ItemLayoutTests
{
    public ItemLayoutTests() => Runtime.Reset();

    [Fact]
    public void A_pile_fills_columns_then_rows_then_layers_in_sibling_order_skipping_hidden_children()
    {
        var pile = new SceneObject("Pile").Add(new ItemLayout { Spacing = new Vector3(2, 1, 4), Columns = 2, Rows = 2 });
        var items = new Transform[6];
        for (int i = 0; i < items.Length; i++) items[i] = new SceneObject("Bill" + i, pile.Transform).Transform;
        // The hidden child uses up no slot, so items 3, 4 and 5 take slots 2, 3 and 4. Slot 4 is
        // column 0, row 0, layer 1, hence (-1, 1, -2): X and Z are centred, Y rises from 0.
        items[2].SceneObject.SetActive(false);

        pile.Arrange();

        Assert.Equal(new Vector3(-1, 0, -2), items[0].LocalPosition);
        Assert.Equal(new Vector3(1, 0, -2), items[1].LocalPosition);
        Assert.Equal(new Vector3(-1, 0, 2), items[3].LocalPosition);
        Assert.Equal(new Vector3(1, 0, 2), items[4].LocalPosition);
        Assert.Equal(new Vector3(-1, 1, -2), items[5].LocalPosition);
    }
}
