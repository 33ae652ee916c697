using System.Collections.Immutable;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>
/// The player's key for each match action, kept in the preference store under "Key" + the action's name as the
/// key's number. A key never chosen, or one the store holds that the game cannot read, is the action's default.
/// </summary>
public static class KeyBindings
{
    public const string Prefix = "Key";

    public static readonly ImmutableArray<GameAction> Actions = [.. Enum.GetValues<GameAction>()];

    /// <summary>Keys that move through the menus: taking one for an action would make it do two things.</summary>
    public static readonly ImmutableArray<KeyCode> MenuKeys =
        [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Return];

    public enum Outcome
    {
        Bound,
        Taken,
        MenuKey,
        Unknown,
    }

    // Spelled once: a match asks for every action's key every frame.
    static readonly ImmutableArray<string> prefKeys = [.. Actions.Select(action => Prefix + action)];

    public static string PrefKey(GameAction action) =>
        (uint)action < (uint)prefKeys.Length ? prefKeys[(int)action] : Prefix + action;

    public static KeyCode Default(GameAction action) => action switch
    {
        GameAction.Pause => KeyCode.Escape,
        GameAction.Speed => KeyCode.Space,
        GameAction.Restart => KeyCode.R,
        GameAction.Back => KeyCode.B,
        GameAction.Airstrike => KeyCode.A,
        _ => KeyCode.None,
    };

    /// <summary>
    /// The key the action answers to. A stored key that is not a key, is a menu key, or was already taken by an
    /// action above it (a store edited by hand) gives way to the default.
    /// </summary>
    public static KeyCode Key(GameAction action)
    {
        var stored = Stored(action);
        if (stored == KeyCode.None) return Default(action);
        // The keys above are settled from the top down in one pass: asked again for each action below, as a match
        // does every frame, they would be looked up twice as often for every action further down.
        Span<KeyCode> above = stackalloc KeyCode[Actions.Length];
        for (var i = 0; i < Actions.Length && Actions[i] != action; i++)
        {
            var own = Stored(Actions[i]);
            above[i] = own == KeyCode.None || above[..i].Contains(own) ? Default(Actions[i]) : own;
            if (above[i] == stored) return Default(action);
        }
        return stored;
    }

    /// <summary>The action's key went down this frame.</summary>
    public static bool Down(GameAction action) => Input.GetKeyDown(Key(action));

    /// <summary>Which other action has the key; null when none does.</summary>
    public static GameAction? Holder(KeyCode key, GameAction except)
    {
        foreach (var action in Actions)
        {
            if (action != except && Key(action) == key) return action;
        }
        return null;
    }

    /// <summary>Gives the action the key, unless another action has it or it moves through the menus.</summary>
    public static Outcome Bind(GameAction action, KeyCode key)
    {
        if (!Bindable(key)) return Outcome.Unknown;
        if (MenuKeys.Contains(key)) return Outcome.MenuKey;
        if (Holder(key, action) is not null) return Outcome.Taken;
        if (key == Default(action)) Prefs.DeleteKey(PrefKey(action));
        else Prefs.SetInt(PrefKey(action), (int)key);
        return Outcome.Bound;
    }

    /// <summary>Every action back on its default key.</summary>
    public static void Reset()
    {
        foreach (var action in Actions) Prefs.DeleteKey(PrefKey(action));
    }

    public static bool Bindable(KeyCode key) => key != KeyCode.None && Enum.IsDefined(key);

    static KeyCode Stored(GameAction action)
    {
        if (!Prefs.HasKey(PrefKey(action))) return KeyCode.None;
        var key = (KeyCode)Prefs.GetInt(PrefKey(action), 0);
        return Bindable(key) && !MenuKeys.Contains(key) ? key : KeyCode.None;
    }
}
