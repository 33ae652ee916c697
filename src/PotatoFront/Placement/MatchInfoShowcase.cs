using System.Collections;
using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>
/// Developer starts for pictures of the match figures, on top of the showcase defence: "showcase-preview" stops
/// before a late wave with many kinds, so its preview is in view; "showcase-airstrike" sends an airstrike over the
/// rockets of a running wave and holds the match still as it passes. Players never see them.
/// </summary>
public class MatchInfoShowcase : Behaviour
{
    public const string PreviewFlag = "showcase-preview";
    public const string AirstrikeFlag = "showcase-airstrike";
    public const int PreviewWave = 27;
    public const float StrikeAfter = 2.5f;
    public const float FreezeAt = -1.5f;

    public bool preview;

    public static bool Wanted(string? developerStart) => developerStart is PreviewFlag or AirstrikeFlag;

    public IEnumerator Run(SpawnWaves spawner)
    {
        if (preview)
        {
            spawner.wave = PreviewWave;
            yield break;
        }
        yield return new WaitForSeconds(StrikeAfter);
        var manager = FindObjectOfType<PowerupManager>();
        var rocket = FindObjectOfType<Enemy>();
        if (manager == null || rocket == null)
        {
            yield break;
        }
        var p = rocket.transform.position;
        manager.CallAirstrike(new Vector2(p.X, p.Y));
        // The picture is taken some frames later, however fast the machine draws: the match holds still once
        // the plane is over the middle of the map.
        var plane = FindObjectOfType<Airstriker>();
        while (plane != null && IsAlive(plane) && plane.transform.position.X < FreezeAt)
        {
            yield return null;
        }
        Time.timeScale = 0;
    }
}
