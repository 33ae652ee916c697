using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Turns a weapon's picture over when it points left, so it is never held upside down.</summary>
public class WeaponFlip : Behaviour
{
    private SpriteRenderer? picture;

    public override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
    }

    public override void LateUpdate()
    {
        if (picture != null)
        {
            picture.flipY = Mathf.Cos(transform.rotation * Mathf.Deg2Rad) < 0;
        }
    }
}
