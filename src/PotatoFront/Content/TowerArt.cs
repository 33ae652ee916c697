namespace PotatoFront.Content;

/// <summary>The sprite and sound keys of countryballs and their shots, shared with the painters.</summary>
public static class TowerArt
{
    public const string BallPrefix = "ball/";
    public const string WeaponPrefix = "weapon/";
    public const string ShotSoundPrefix = "sfx/weapon/";

    public const string Range = "fx/range";
    public const string RangeInner = "fx/range_inner";
    public const string Explosion = "fx/explosion";
    public const string MortarBlast = "fx/mortar";
    public const string MuzzleFlash = "fx/muzzle";
    public const string Upgrade = "fx/upgrade";

    public const string Bullet = "shot/bullet";
    public const string Pellet = "shot/pellet";
    public const string Tracer = "shot/tracer";
    public const string Flame = "shot/flame";
    public const string Grenade = "shot/grenade";
    public const string CannonBall = "shot/cannonball";
    public const string Shuriken = "shot/shuriken";
    public const string Slash = "shot/slash";
    public const string Dart = "shot/dart";
    public const string PlasmaBeam = "shot/plasma";
    public const string ShockBolt = "shot/shock";
    public const string Missile = "shot/missile";
    public const string Torpedo = "shot/torpedo";
    public const string BrickPrefix = "shot/brick";
    public const int BrickColours = 3;

    public const string Hull = "part/hull";
    public const string SubHull = "part/hull_sub";
    public const string Rig = "part/rig";
    public const string Rotor = "part/rotor";
    public const string TailBoom = "part/tail";
    public const string Envelope = "part/balloon";
    public const string Basket = "part/basket";
    public const string Pump = "part/pump";
    public const string Farm = "part/farm";
    public const string Bank = "part/bank";
    public const string Laptop = "part/laptop";
    public const string BrickPile = "part/bricks";
    public const string Medkit = "part/medkit";

    public const string GrenadeBlastSound = "sfx/blast/grenade";
    public const string ShellBlastSound = "sfx/blast/shell";
    public const string MissileBlastSound = "sfx/blast/missile";
    public const string FlameSound = "sfx/flame";

    // Drawing layers: above the map and the rockets (whose orders count up with every release), below the interface.
    public const int BrickOrder = 1;
    public const int RangeOrder = 500_000;
    public const int PropBackOrder = 999_998;
    public const int BodyOrder = 1_000_000;
    public const int GunOrder = 1_000_004;
    public const int ShotOrder = 1_500_000;
    public const int BlastOrder = 1_600_000;

    /// <summary>Seconds of each synthesised sound; the synthesiser makes exactly this much.</summary>
    public static float SoundLength(string key) => key switch
    {
        FlameSound => 1.0f,
        ShellBlastSound => 0.7f,
        GrenadeBlastSound => 0.55f,
        MissileBlastSound => 0.6f,
        "sfx/weapon/cannon" or "sfx/weapon/naval_gun" or "sfx/weapon/mortar" => 0.6f,
        "sfx/weapon/sniper" or "sfx/weapon/shotgun" or "sfx/weapon/launcher" or "sfx/weapon/torpedo" => 0.45f,
        "sfx/weapon/tesla" or "sfx/weapon/plasma_gun" or "sfx/weapon/saber" or "sfx/weapon/hand" => 0.3f,
        _ => 0.18f,
    };

    public static string Ball(string refer) => BallPrefix + refer;

    public static string Weapon(string weapon) => WeaponPrefix + weapon;

    public static string ShotSound(string weapon) => ShotSoundPrefix + weapon;

    public static string Brick(int colour) => BrickPrefix + colour;
}
