using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Feedback;

/// <summary>
/// Slides and unfolds the toast panel in while its animator's "isToastUp" flag is raised and out when it drops.
/// Runs on real time so a message shown while the game is paused still arrives.
/// </summary>
public class ToastSlide : Behaviour
{
    const string UpFlag = "isToastUp";

    public Animator? anim;
    public Vector2 shownPosition;
    public Vector2 hiddenPosition;
    public float slideSeconds = 0.25f;

    /// <summary>0 hidden, 1 fully shown.</summary>
    public float progress;

    RectTransform? panel;

    public override void Awake()
    {
        panel = transform as RectTransform;
        anim ??= GetComponent<Animator>();
        Place();
    }

    public override void Update()
    {
        var target = anim != null && anim.GetBool(UpFlag) ? 1f : 0f;
        if (progress == target)
        {
            return;
        }
        progress = Mathf.MoveTowards(progress, target, slideSeconds <= 0 ? 1f : Time.unscaledDeltaTime / slideSeconds);
        Place();
    }

    void Place()
    {
        if (panel == null)
        {
            return;
        }
        // Ease in and out: the panel settles instead of stopping dead.
        var t = progress * progress * (3f - 2f * progress);
        panel.anchoredPosition = Vector2.Lerp(hiddenPosition, shownPosition, t);
        // It unfolds in place rather than crossing the screen from its edge.
        panel.localScale = new Vector3(1, t, 1);
    }
}
