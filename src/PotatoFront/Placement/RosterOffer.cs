using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// What the match's roster lets the player take now: an item the level or the story left in it, not padlocked, and
/// taken in the tactical choice. Paging, the category filter and a hidden roster bar (while a tower is selected)
/// only hide an item; it is still on offer.
/// </summary>
public static class RosterOffer
{
    public static bool Offers(string refer)
    {
        var list = CategoryManager.instance?.itemParent;
        var item = EngineObject.IsAlive(list) ? list!.transform.Find(refer) : null;
        if (item is null || item.GetComponent<Button>() is not { interactable: true }) return false;
        // Outside the tactical mode the choice's flag only says which page showed when the roster opened.
        var tactical = Prefs.GetInt(PrefKeys.GameMode, PrefKeys.GameModeDefault) == 0;
        return !tactical || item.GetComponent<CategoryItem>() is not { isSelectedTactical: false };
    }
}
