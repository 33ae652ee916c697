namespace PotatoFront.Content;

// The choices a countryball record makes for its tower, by the names the tower behaviours give them. The scenes'
// template builder hands each on to the tower's own enum of the same names and numbers.

/// <summary>How a shooting countryball attacks.</summary>
public enum ShooterType
{
    OneTarget = 0,
    SprayNPray = 1,
    FlameThrower = 2,
    Shotgun = 3,
    Cannon = 4,
    shuriken = 5,
    Projectile = 6,
    Grenade = 7,
    Plasma = 8,
    Mortar = 9,
    homing = 10,
    heli = 11,
    Shock = 12,
}

/// <summary>Which rocket in range a shooter picks first.</summary>
public enum TargetPreference
{
    Close = 0,
    Strong = 1,
    Fast = 2,
}

/// <summary>What a hacker does to the rocket it takes over.</summary>
public enum HackAction
{
    Slow = 0,
    WrongWay = 1,
}

/// <summary>Which rocket a hacker takes over.</summary>
public enum HackTarget
{
    Fast = 0,
    Strong = 1,
    Random = 2,
}
