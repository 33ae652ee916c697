using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Replays;

namespace PotatoFront.Simulation;

/// <summary>
/// Makes a recorded bot's presses again, each after the frame it was made after and in the same order, through
/// the same entry points the bot pressed.
/// </summary>
public sealed class ReplayHands(IReadOnlyList<ReplayInput> inputs, BotInput input)
{
    readonly List<TowerSelection> towers = new();
    int next;

    public int TowersPlaced { get; private set; }
    public int Upgrades { get; private set; }

    /// <summary>A story's next stage: the count starts again, as a fresh pair of hands would.</summary>
    public void NewStage() => (TowersPlaced, Upgrades) = (0, 0);

    /// <summary>The presses made after frame <paramref name="frame"/>.</summary>
    public void MakeDue(long frame, TowerPlacement placement, SpawnWaves spawner)
    {
        while (next < inputs.Count && inputs[next].Frame <= frame)
        {
            Make(inputs[next++], placement, spawner);
        }
    }

    void Make(ReplayInput press, TowerPlacement placement, SpawnWaves spawner)
    {
        switch (press.Kind)
        {
            case InputKind.Pointer:
                input.pointer = new System.Numerics.Vector2(press.X, press.Y);
                break;
            case InputKind.Tap:
                input.Tap();
                break;
            case InputKind.Choose:
                placement.SetReference(press.Text ?? "");
                break;
            case InputKind.Confirm:
                placement.Confirm();
                if (!EngineObject.IsAlive(placement.towerToPlace)) TowersPlaced++;
                break;
            case InputKind.Cancel:
                placement.CancelReference();
                break;
            case InputKind.Upgrade:
                Upgrade(press.A, press.B);
                break;
            case InputKind.Sell:
                EngineObject.FindObjectOfType<SelectionManager>()?.Sell();
                break;
            case InputKind.Unselect:
                EngineObject.FindObjectOfType<SelectionManager>()?.UnSelect();
                break;
            case InputKind.Play:
                spawner.ChangeAutoSpawn();
                break;
            case InputKind.Press:
                GameObject.Find(press.Text ?? "")?.GetComponent<Button>()?.onClick.Invoke();
                break;
            case InputKind.Continue:
                Victory.instance?.Continue();
                break;
            case InputKind.NextChat:
                EngineObject.FindObjectOfType<TacticalSelector>()?.NextChat();
                break;
            case InputKind.NextStage:
                Victory.instance?.victoryScreenStoryMode?.GetComponent<StoryVictoryView>()?.NextStage();
                break;
        }
    }

    void Upgrade(int tower, int row)
    {
        EngineObject.FindObjectsOfType(towers);
        if (tower >= towers.Count || towers[tower].upgradePanel is not { } panel) return;
        panel.Upgrade(row);
        Upgrades++;
    }

    /// <summary>Where a tower stands among the standing towers, as <see cref="Upgrade"/> finds it again.</summary>
    public static int IndexOf(TowerUpgrade panel, List<TowerSelection> buffer)
    {
        EngineObject.FindObjectsOfType(buffer);
        for (var i = 0; i < buffer.Count; i++)
        {
            if (buffer[i].upgradePanel == panel) return i;
        }
        return -1;
    }
}
