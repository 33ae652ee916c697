using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>Awards XP for destroyed rockets.</summary>
public class xpManager : Behaviour
{
    public void CheckXp(float xp)
    {
    }
}
