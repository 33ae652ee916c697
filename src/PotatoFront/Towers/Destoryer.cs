using System;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Keeps menu-only objects out of maps, the map selector and story scenes.</summary>
public class Destoryer : Behaviour
{
    public override void Update()
    {
        string scene = SceneManager.GetActiveScene().name;
        if (Has(scene, "map") || Has(scene, "selector") || Has(scene, "story"))
        {
            Destroy(gameObject);
        }
    }

    private static bool Has(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);
}
