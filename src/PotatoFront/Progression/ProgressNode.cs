using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// One stop of the level road, with the pictures of what its level unlocks in a column below it. A picture
/// template with a text label shows the countryball's name under its picture; levels still ahead show them locked.
/// </summary>
public class ProgressNode : Behaviour
{
    public float lvl;
    public List<Sprite> spriteList = new();
    public GameObject? imagePrefab;
    /// <summary>The display names of <see cref="spriteList"/>, in the same order; a missing one leaves the label empty.</summary>
    public List<string> nameList = new();
    /// <summary>How far apart the pictures of one column stand; a road with names gives them room.</summary>
    public float step = 120;
    /// <summary>Set: the pictures of a level above the player's wear the roster's lock look.</summary>
    public Sprite? lockSprite;

    public void AllignSprites()
    {
        if (imagePrefab is null) return;
        var locked = lockSprite is not null && lvl > xpManager.StoredLevel();
        for (var k = 0; k < spriteList.Count; k++)
        {
            var sprite = spriteList[k];
            var picture = Instantiate(imagePrefab, transform);
            var image = picture.GetComponent<Image>();
            if (image is not null) image.sprite = sprite;
            if (locked)
            {
                if (image is not null) image.color = UnlockInfo.LockedGrey;
                var padlock = UnlockInfo.Padlock(picture.transform, lockSprite).GetComponent<Image>()!;
                padlock.preserveAspect = true;
                padlock.raycastTarget = false;
            }
            var name = picture.GetComponentInChildren<Text>(true);
            if (name is not null) name.text = k < nameList.Count ? nameList[k] : "";
            if (picture.transform is not RectTransform rt) continue;
            rt.anchoredPosition = new Vector2(0, -step * (k + 1));
            rt.sizeDelta = new Vector2(96f * sprite.width / Math.Max(1, sprite.height), 96f);
        }
    }
}
