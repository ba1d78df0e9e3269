namespace Korvel;

/// <summary>
/// Desks and money piles read the level index in their first frame. The office stands outside the level groups,
/// so they must come after the level flow, which loads that index in its own first frame.
/// </summary>
static class OfficeOrder
{
    public const int AfterLevelFlow = 1;
}
