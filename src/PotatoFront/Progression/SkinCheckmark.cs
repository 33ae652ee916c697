using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>A check mark on a shop entry while its skin is equipped.</summary>
public class SkinCheckmark : Behaviour
{
    GameObject? skinCheckmark;
    public GameObject? checkPrefab;
    public string refer = "";

    public GameObject? Mark => skinCheckmark;

    public override void Awake()
    {
        if (checkPrefab is null) return;
        skinCheckmark = Instantiate(checkPrefab, transform);
        skinCheckmark.SetActive(false);
    }

    public override void OnEnable() => skinCheckmark?.SetActive(SkinEquiper.skinEquips.Contains(refer));
}
