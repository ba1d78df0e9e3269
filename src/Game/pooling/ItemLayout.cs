using Engine;

namespace Korvel;

/// <summary>
/// Places the active children of a stack, pile or row in sibling order: across in columns (x), back in rows (z),
/// then layer upon layer (y). A hidden child takes no place, so an object given back to its pool leaves no gap.
/// </summary>
public class ItemLayout : Component
{
    /// <summary>The step from one column, layer and row to the next.</summary>
    public Vector3 Spacing = new(0, 0.1f, 0);
    public int Columns = 1;
    public int Rows = 1;

    protected override void OnFrame() => Arrange();

    /// <summary>Puts every active child in its place now.</summary>
    public void Arrange()
    {
        var layout = Transform;
        int slot = 0;
        for (int i = 0; i < layout.ChildCount; i++)
        {
            var child = layout.GetChild(i);
            if (child.SceneObject.ActiveSelf) child.LocalPosition = SlotPosition(slot++);
        }
    }

    Vector3 SlotPosition(int slot)
    {
        int columns = Math.Max(1, Columns);
        int rows = Math.Max(1, Rows);
        int column = slot % columns;
        int row = slot / columns % rows;
        int layer = slot / (columns * rows);
        // Columns and rows are centred on the layout's origin; layers grow up from it.
        return new Vector3((column - (columns - 1) * 0.5f) * Spacing.X, layer * Spacing.Y,
            (row - (rows - 1) * 0.5f) * Spacing.Z);
    }
}
