using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Progression;

/// <summary>One stop of the level road, with the pictures of what its level unlocks in a column below it.</summary>
public class ProgressNode : Behaviour
{
    public float lvl;
    public List<Sprite> spriteList = new();
    public GameObject? imagePrefab;

    public void AllignSprites()
    {
        if (imagePrefab is null) return;
        for (var k = 0; k < spriteList.Count; k++)
        {
            var sprite = spriteList[k];
            var picture = Instantiate(imagePrefab, transform);
            var image = picture.GetComponent<Image>();
            if (image is not null) image.sprite = sprite;
            if (picture.transform is not RectTransform rt) continue;
            rt.anchoredPosition = new Vector2(0, -120 * (k + 1));
            rt.sizeDelta = new Vector2(96f * sprite.width / Math.Max(1, sprite.height), 96f);
        }
    }
}
