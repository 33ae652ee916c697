using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>
/// The placeable countryballs in catalogue order. Templates live outside every scene, so they are built once
/// per engine and every match of that engine clones the same set.
/// </summary>
public static class TowerTemplates
{
    public static Countryball[] For(GameContent content, Engine engine)
    {
        var kept = engine.Services.GetOrCreate<Made>();
        if (kept.content == content && kept.towers is { } made) return made;
        var builder = new TowerTemplateBuilder();
        made = new Countryball[content.Countryballs.Count];
        for (var i = 0; i < made.Length; i++)
        {
            var record = content.Countryballs[i];
            made[i] = new Countryball(record.refer, builder.Build(record), record.price);
        }
        (kept.content, kept.towers) = (content, made);
        return made;
    }

    sealed class Made
    {
        public GameContent? content;
        public Countryball[]? towers;
    }
}
