using PotatoFront.Platform;
namespace PotatoFront.Online;

/// <summary>The display-name prompt's set button works only for names of 4 to 16 characters.</summary>
public class CharacterLimitEnforcer : Behaviour
{
    public const int MinLength = 4;
    public const int MaxLength = 16;

    public InputField? nameField;
    public Button? setButton;

    public override void Update()
    {
        if (nameField is null || setButton is null) return;
        var length = nameField.text.Length;
        var usable = length is >= MinLength and <= MaxLength;
        if (setButton.interactable != usable) setButton.interactable = usable;
    }
}
