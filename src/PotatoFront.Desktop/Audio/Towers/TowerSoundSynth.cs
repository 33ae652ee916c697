using PotatoFront.Content;

namespace PotatoFront.Desktop.Audio.Towers;

/// <summary>
/// The shot of every weapon, the three blasts and the flamethrower's roar. Each is exactly as long as the
/// game was told (<see cref="TowerArt.SoundLength"/>), since some shots live as long as their sound.
/// </summary>
public sealed class TowerSoundSynth : ISoundSynth
{
    public bool CanSynth(string key) =>
        key.StartsWith(TowerArt.ShotSoundPrefix, StringComparison.Ordinal)
        || key is TowerArt.GrenadeBlastSound or TowerArt.ShellBlastSound or TowerArt.MissileBlastSound or TowerArt.FlameSound;

    public float[] Synth(string key, int sampleRate)
    {
        var s = new float[(int)(TowerArt.SoundLength(key) * sampleRate)];
        var v = new Voice(s, sampleRate, StableSeed(key));
        switch (key)
        {
            case TowerArt.FlameSound: v.Roar(); break;
            case TowerArt.GrenadeBlastSound: v.Boom(70, 0.9f, 9); break;
            case TowerArt.ShellBlastSound: v.Boom(48, 1f, 6); break;
            case TowerArt.MissileBlastSound: v.Boom(60, 0.9f, 7); break;
            default: Weapon(v, key[TowerArt.ShotSoundPrefix.Length..]); break;
        }

        return s;
    }

    // String hashes change from run to run; a sound should not.
    private static int StableSeed(string key)
    {
        var seed = 17;
        foreach (var c in key)
        {
            seed = seed * 31 + c;
        }

        return seed;
    }

    private static void Weapon(Voice v, string weapon)
    {
        switch (weapon)
        {
            case "smg": v.Crack(0.5f, 60, 1500); break;
            case "rifle": v.Crack(0.65f, 40, 1100); break;
            case "minigun": v.Crack(0.4f, 90, 2000); break;
            case "heli_gun": v.Crack(0.45f, 75, 1700); break;
            case "sniper": v.Crack(0.8f, 14, 900); break;
            case "shotgun": v.Crack(0.8f, 18, 600); v.Boom(90, 0.4f, 14); break;
            case "cannon":
            case "naval_gun": v.Boom(55, 0.9f, 7); break;
            case "mortar": v.Thunk(); break;
            case "launcher":
            case "torpedo": v.Whoosh(weapon == "torpedo" ? 300 : 900); break;
            case "hand":
            case "saber": v.Swish(weapon == "saber"); break;
            case "tesla": v.Zap(); break;
            case "plasma_gun": v.Hum(); break;
            default: v.Crack(0.4f, 50, 1200); break;
        }
    }

    /// <summary>Adds layers into one buffer; every layer fades in a little so nothing clicks.</summary>
    private readonly struct Voice
    {
        private readonly float[] s;
        private readonly int rate;
        private readonly Random noise;

        public Voice(float[] samples, int rate, int seed)
        {
            s = samples;
            this.rate = rate;
            noise = new Random(seed);
        }

        private float Noise() => (float)noise.NextDouble() * 2 - 1;

        private float Attack(float t) => MathF.Min(1, t / 0.002f);

        public void Crack(float loud, float decay, float tone)
        {
            var low = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                low += (Noise() - low) * 0.35f;
                var body = MathF.Sin(2 * MathF.PI * tone * t * (1 - t * 2)) * MathF.Exp(-t * decay * 1.6f);
                s[i] += loud * Attack(t) * (0.7f * low * MathF.Exp(-t * decay) + 0.3f * body);
            }
        }

        public void Boom(float pitch, float loud, float decay)
        {
            var low = 0f;
            var phase = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                low += (Noise() - low) * 0.08f;
                phase += 2 * MathF.PI * pitch * (1.6f - 0.6f * MathF.Min(1, t * 4)) / rate;
                var thump = MathF.Sin(phase) * MathF.Exp(-t * decay);
                var rumble = low * 3 * MathF.Exp(-t * decay * 0.7f);
                s[i] += loud * Attack(t) * Math.Clamp(0.6f * thump + 0.5f * rumble, -1, 1) * Tail(i);
            }
        }

        public void Thunk()
        {
            var phase = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                phase += 2 * MathF.PI * (160 - 90 * MathF.Min(1, t * 8)) / rate;
                s[i] += 0.8f * Attack(t) * MathF.Sin(phase) * MathF.Exp(-t * 12) + 0.15f * Noise() * MathF.Exp(-t * 40);
            }
        }

        public void Whoosh(float tone)
        {
            var band = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                var k = Math.Clamp(tone / rate * 6, 0.01f, 0.9f);
                band += (Noise() - band) * k;
                var envelope = MathF.Min(1, t / 0.03f) * MathF.Exp(-t * 5);
                s[i] += 0.6f * band * envelope * Tail(i) + 0.3f * Noise() * MathF.Exp(-t * 60);
            }
        }

        public void Swish(bool metal)
        {
            var band = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                var sweep = 0.05f + 0.4f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.2f, 0, 1));
                band += (Noise() - band) * sweep;
                var envelope = MathF.Sin(MathF.PI * Math.Clamp(t / 0.22f, 0, 1));
                s[i] += 0.55f * band * envelope;
                if (metal)
                {
                    s[i] += 0.12f * MathF.Sin(2 * MathF.PI * 2400 * t) * MathF.Exp(-t * 9) * Attack(t);
                }
            }
        }

        public void Zap()
        {
            var phase = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                var frequency = 90 + 60 * MathF.Sin(t * 90) + 40 * Noise();
                phase += 2 * MathF.PI * frequency / rate;
                var saw = phase / MathF.PI % 2 - 1;
                s[i] += 0.45f * Attack(t) * saw * MathF.Exp(-t * 8) * Tail(i) + 0.15f * Noise() * MathF.Exp(-t * 25);
            }
        }

        public void Hum()
        {
            var phase = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                phase += 2 * MathF.PI * (300 + 900 * t) / rate;
                var tone = MathF.Sin(phase) + 0.4f * MathF.Sin(phase * 2.01f);
                s[i] += 0.35f * MathF.Min(1, t / 0.02f) * tone * Tail(i);
            }
        }

        public void Roar()
        {
            // A loop: no fade at either end, and the noise is smoothed so the seam does not crackle.
            var low = 0f;
            var band = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (float)i / rate;
                low += (Noise() - low) * 0.02f;
                band += (Noise() - band) * 0.2f;
                var flutter = 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 7 * t);
                s[i] += (0.9f * low + 0.25f * band) * flutter * 0.6f;
            }

            var blend = Math.Min(s.Length / 4, rate / 20);
            for (var i = 0; i < blend; i++)
            {
                var k = (float)i / blend;
                s[i] = s[i] * k + s[s.Length - blend + i] * (1 - k);
            }
        }

        private float Tail(int i) => MathF.Min(1, (s.Length - i) / (rate * 0.01f));
    }
}
