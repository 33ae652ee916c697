using PotatoFront.Localisation;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>The level road: nodes from level 0 to <see cref="maxLvl"/>, each with the countryballs that level unlocks.</summary>
public class ProgressBar : Behaviour
{
    [Phrase] public const string Level = "lvl {0}";

    public GameObject? essentialsPrefab;
    public GameObject? balls;
    public float maxLvl;
    public Image? render;
    /// <summary>Display names by countryball reference, for the labels under the pictures.</summary>
    public Dictionary<string, string> ballNames = new();

    public override void Start()
    {
        balls = essentialsPrefab?.GetComponentInChildren<SideBarManager>(true)?.gameObject;
        render = GetComponent<Image>();
        InvokeRepeating(nameof(SlowUpdate), 0f, 1f);
        var n = transform.childCount;
        for (var i = 0; i < n; i++)
        {
            // Multiplying first keeps whole levels whole (50 x 3 / 10 is 15, where 50 x 0.3 is 15.000001).
            var level = n > 1 ? maxLvl * i / (n - 1) : 0f;
            var node = transform.GetChild(i);
            var label = node.GetComponentInChildren<Text>(true);
            if (label is not null) label.text = Localised.Format(Level, level);
            var progress = node.GetComponent<ProgressNode>();
            if (progress is null) continue;
            progress.lvl = level;
            CollectPictures(progress, level);
            progress.AllignSprites();
        }
    }

    void CollectPictures(ProgressNode node, float level)
    {
        if (balls is null) return;
        var list = balls.transform;
        for (var i = 0; i < list.childCount; i++)
        {
            var item = list.GetChild(i);
            var unlock = item.GetComponent<UnlockInfo>();
            var sprite = item.GetComponent<Image>()?.sprite;
            if (unlock is null || sprite is null || unlock.unlockLvl != level) continue;
            node.spriteList.Add(sprite);
            var reference = item.GetComponent<CategoryItem>()?.reference ?? item.gameObject.name;
            node.nameList.Add(ballNames.GetValueOrDefault(reference, ""));
        }
    }

    void SlowUpdate()
    {
        if (render is not null && maxLvl > 0) render.fillAmount = xpManager.StoredLevel() / maxLvl;
    }
}
