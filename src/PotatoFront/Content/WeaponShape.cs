using System.Numerics;

namespace PotatoFront.Content;

/// <summary>Where a weapon's picture sits on the turning part of a ball, and where its shots leave it.</summary>
public readonly record struct WeaponShape(Vector2 size, Vector2 offset, Vector2 muzzle)
{
    public static WeaponShape Of(string weapon) => weapon switch
    {
        "smg" => Held(0.55f, 0.24f),
        "rifle" => Held(0.75f, 0.24f),
        "shotgun" => Held(0.7f, 0.22f),
        "flamethrower" => Held(0.65f, 0.3f),
        "launcher" => Held(0.75f, 0.3f),
        "hand" => Held(0.45f, 0.26f),
        "cannon" => Held(0.8f, 0.36f),
        "minigun" => Held(0.7f, 0.3f),
        "tesla" => Held(0.65f, 0.3f),
        "naval_gun" => Held(0.85f, 0.3f),
        "mortar" => Held(0.6f, 0.36f),
        "torpedo" => Held(0.6f, 0.24f),
        "saber" => Held(0.7f, 0.3f),
        "heli_gun" => new(new Vector2(0.45f, 0.18f), new Vector2(0.28f, -0.28f), new Vector2(0.52f, -0.28f)),
        "plasma_gun" => Held(0.7f, 0.3f),
        "balloon" => new(new Vector2(0.3f, 0.2f), new Vector2(0, -0.35f), new Vector2(0, -0.4f)),
        "sniper" => Held(0.95f, 0.22f),
        _ => Held(0.6f, 0.25f),
    };

    // Held weapons start at the ball's middle and stick out in front of it, a little low.
    private static WeaponShape Held(float length, float thickness) =>
        new(new Vector2(length, thickness), new Vector2(0.12f + length / 2, -0.12f), new Vector2(0.12f + length, -0.12f));
}
