using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>The two in-match currencies and their counters.</summary>
public class Shop : Behaviour
{
    public float potato;
    public float oil;
    public Text? potatotext;
    public Text? oiltext;
    public GameObject? upgradeParticles;

    public static Shop? instance
    {
        get => MatchState.Current.shop;
        set => MatchState.Current.shop = value;
    }

    readonly NumberLabel potatoLabel = new();
    readonly NumberLabel oilLabel = new();

    // The oil the American achievement needs, read from the content once: this runs every frame.
    float? americaOil;

    public override void Start()
    {
        if (!IsAlive(instance))
        {
            instance = this;
        }
        // By now a resumed match has put back the mode it was saved in; a story level is never a sandbox.
        Achievements.withheld = MatchRecords.IsSandbox() && !MatchRecords.IsStoryMap();
    }

    public override void OnDestroy() => Achievements.withheld = false;

    public override void Update()
    {
        potatoLabel.Show(potatotext, potato);
        oilLabel.Show(oiltext, oil);
        americaOil ??= GameContent.Of(Engine.Current).AchievementCatalog.RuleOf("achievement_knock_knock_its_america")?.count ?? float.PositiveInfinity;
        if (oil >= americaOil)
        {
            Achievements.UnlockOnce("achievement_knock_knock_its_america");
        }
    }
}
