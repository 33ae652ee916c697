using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>The dialogue box: lines typed one character at a time, with a pop on every third.</summary>
public partial class TacticalSelector
{
    DialougeItem[] Lines => gameEnd ? endDialouge : startDialouge;

    /// <summary>The line on screen while a dialogue runs, for the box's name tag.</summary>
    public DialougeItem? CurrentLine =>
        !dialougeEnded && dialougeIndex >= 0 && dialougeIndex < Lines.Length ? Lines[dialougeIndex] : null;

    public override void Update()
    {
        if (!dialougeEnded) Type();
    }

    void Type()
    {
        if (gameEnd)
        {
            SetAll(disableOnDialouge, false);
            dialougeBox?.SetActive(true);
        }
        var label = BoxText();
        if (charIndex == 0 && label is not null) label.text = "";
        timer -= Time.deltaTime;
        if (timer > 0) return;
        var lines = Lines;
        if (dialougeIndex < 0 || dialougeIndex >= lines.Length) return;
        var line = lines[dialougeIndex];
        var picture = BoxPicture();
        if (picture is not null) picture.sprite = line.picture;
        var said = Localised.Text(line.chatText);
        if (charIndex < said.Length)
        {
            if (label is not null) label.text += said[charIndex];
            if (charIndex % 3 == 0) Pop();
        }
        timer = textTimer;
        charIndex += 1;
    }

    void Pop()
    {
        if (audioSource is null) return;
        audioSource.pitch = Platform.Random.Range(0.8f, 1.1f);
        if (popSound is not null) audioSource.PlayOneShot(popSound);
    }

    Text? BoxText() =>
        dialougeBox is not null && dialougeBox.transform.childCount > 1 ? dialougeBox.transform.GetChild(1).GetComponent<Text>() : null;

    Image? BoxPicture() =>
        dialougeBox is not null && dialougeBox.transform.childCount > 0 ? dialougeBox.transform.GetChild(0).GetComponent<Image>() : null;

    public void NextChat()
    {
        var old = dialougeIndex;
        timer = 0;
        charIndex = 0;
        dialougeIndex = old + 1;
        if (old + 1 < Lines.Length) return;
        dialougeEnded = true;
        if (gameEnd)
        {
            Victory.instance?.winStory();
            return;
        }
        EnableStuff();
        DisableOtherStuff();
        dialougeBox?.SetActive(false);
        if (SceneManager.GetActiveScene().name.Contains("intro"))
        {
            Victory.instance?.winStory();
            return;
        }
        Invoke(nameof(Startt), 0.1f);
    }

    public void StartEndDialouge()
    {
        if (endDialouge.Length == 0)
        {
            Victory.instance?.winStory();
            return;
        }
        Time.timeScale = 1;
        SetAll(disableOnDialouge, false);
        dialougeBox?.SetActive(true);
        gameEnd = true;
        dialougeEnded = false;
        timer = 0;
        charIndex = 0;
        dialougeIndex = 0;
        var spawner = FindObjectOfType<SpawnWaves>();
        if (spawner is not null) spawner.enabled = false;
    }
}
