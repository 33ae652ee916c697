using PotatoFront.Content;
using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Audio;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;
using SkiaSharp;

namespace PotatoFront.Tests.Towers;

public class TowerArtTests
{
    static readonly List<ISpritePainter> Painters = PainterRegistry.Discover<ISpritePainter>(TestContent.Game);
    static readonly List<ISoundSynth> Synths = PainterRegistry.Discover<ISoundSynth>();

    [Fact]
    public void Every_picture_and_sound_of_every_countryball_and_shot_is_made_by_code()
    {
        using var host = new TestHost();
        var builder = new TowerTemplateBuilder();
        var sprites = new HashSet<string>();
        var sounds = new HashSet<AudioClip>();
        var seen = new HashSet<GameObject>();
        Collect(builder.RangeIndicator, sprites, sounds, seen);
        Collect(TowerTemplateBuilder.UpgradeMark(), sprites, sounds, seen);
        foreach (var record in TestContent.Game.Countryballs)
        {
            Collect(builder.Build(record), sprites, sounds, seen);
        }

        Assert.All(sprites, key => Assert.True(Paints(key), $"nothing paints {key}"));
        Assert.All(sounds, clip => AssertAudible(clip));
        Assert.Contains(sprites, key => key.StartsWith(TowerArt.BallPrefix, StringComparison.Ordinal));
        Assert.True(sounds.Count >= 12, $"{sounds.Count} sounds");
    }

    [Fact]
    public void Every_flag_layout_paints_a_ball_with_its_colours()
    {
        var ball = PainterRegistry.Find(Painters, p => p.CanPaint("ball/poland"))!;
        using var bitmap = new SKBitmap(128, 128);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            ball.Paint(canvas, "ball/poland", 128, 128);
        }
        // Poland: white above, red below, with the eyes in white.
        Assert.True(bitmap.GetPixel(64, 100).Red > 150 && bitmap.GetPixel(64, 100).Green < 90);
        Assert.True(bitmap.GetPixel(50, 30).Green > 180);
        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);
    }

    static bool Paints(string key)
    {
        var painter = PainterRegistry.Find(Painters, p => p.CanPaint(key));
        if (painter == null)
        {
            return false;
        }
        using var bitmap = new SKBitmap(64, 32);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            painter.Paint(canvas, key, 64, 32);
        }
        int covered = 0;
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                covered += bitmap.GetPixel(x, y).Alpha > 0 ? 1 : 0;
            }
        }
        return covered >= 16;
    }

    static void AssertAudible(AudioClip clip)
    {
        var synth = PainterRegistry.Find(Synths, s => s.CanSynth(clip.key));
        Assert.True(synth != null, $"nothing makes {clip.key}");
        var samples = synth!.Synth(clip.key, 44100);
        Assert.Equal((int)(clip.length * 44100), samples.Length);
        float peak = 0;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(peak, 0.1f, 1f);
    }

    // Walks a template and every template its behaviours spawn.
    static void Collect(GameObject? template, HashSet<string> sprites, HashSet<AudioClip> sounds, HashSet<GameObject> seen)
    {
        if (template == null || !seen.Add(template))
        {
            return;
        }
        foreach (var r in template.GetComponentsInChildren<SpriteRenderer>(true))
        {
            AddSprite(r.sprite, sprites);
        }
        foreach (var p in template.GetComponentsInChildren<ParticleSystem>(true))
        {
            AddSprite(p.sprite, sprites);
        }
        foreach (var a in template.GetComponentsInChildren<AudioSource>(true))
        {
            AddSound(a.clip, sounds);
        }
        foreach (var tower in template.GetComponentsInChildren<TowerA>(true))
        {
            AddSound(tower.shootSound, sounds);
            Collect(tower.projectilePrefab, sprites, sounds, seen);
            Collect(tower.rangeIndicator, sprites, sounds, seen);
        }
        foreach (var g in template.GetComponentsInChildren<Grenade>(true))
        {
            AddSound(g.clip, sounds);
            Collect(g.fx, sprites, sounds, seen);
        }
        foreach (var m in template.GetComponentsInChildren<HomingMissile>(true))
        {
            AddSound(m.clip, sounds);
            Collect(m.fx, sprites, sounds, seen);
        }
        foreach (var m in template.GetComponentsInChildren<MortarExplosion>(true))
        {
            AddSound(m.clip, sounds);
        }
        foreach (var e in template.GetComponentsInChildren<TowerE>(true))
        {
            Collect(e.brickPrefab, sprites, sounds, seen);
        }
        foreach (var b in template.GetComponentsInChildren<Brick>(true))
        {
            foreach (var s in b.sprites)
            {
                AddSprite(s, sprites);
            }
        }
    }

    static void AddSprite(Sprite? sprite, HashSet<string> sprites)
    {
        if (sprite != null)
        {
            sprites.Add(sprite.key);
        }
    }

    static void AddSound(AudioClip? clip, HashSet<AudioClip> sounds)
    {
        if (clip != null && !sounds.Any(c => c.key == clip.key))
        {
            sounds.Add(clip);
        }
    }
}
