using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Removes a shot that would otherwise fly on forever.</summary>
public class DestroyAfterDelay : Behaviour
{
    public override void Start()
    {
        Destroy(gameObject, 5);
    }
}
