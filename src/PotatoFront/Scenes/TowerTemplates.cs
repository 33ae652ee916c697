using System.Runtime.CompilerServices;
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
    sealed record Made(GameContent content, Countryball[] templates);

    static readonly ConditionalWeakTable<Engine, Made> made = new();

    public static Countryball[] For(GameContent content, Engine engine)
    {
        if (made.TryGetValue(engine, out var known) && known.content == content) return known.templates;
        var builder = new TowerTemplateBuilder();
        var templates = new Countryball[content.Countryballs.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            var record = content.Countryballs[i];
            templates[i] = new Countryball(record.refer, builder.Build(record), record.price);
        }
        made.AddOrUpdate(engine, new Made(content, templates));
        return templates;
    }
}
