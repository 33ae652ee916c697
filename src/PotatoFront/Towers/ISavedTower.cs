using PotatoFront.Persistence;

namespace PotatoFront.Towers;

/// <summary>
/// A tower kind's own fields in a match save. Each kind writes and reads back its own, so the save and its
/// restore handle every kind the same way.
/// </summary>
public interface ISavedTower
{
    void SaveInto(TowerSave save);

    /// <summary>Called on a fresh copy of the tower's template, before its first frame.</summary>
    void RestoreFrom(TowerSave save);
}
