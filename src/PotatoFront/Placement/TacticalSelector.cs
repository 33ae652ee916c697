using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>The pre-match choice and the story dialogues; until those come, a won stage ends at once.</summary>
public class TacticalSelector : Behaviour
{
    public void StartEndDialouge() => Victory.instance?.winStory();
}
