using System.Collections.Immutable;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Flow;

/// <summary>
/// Whose turn it is: reads the roster when the game starts, and after every discard moves the choosing and
/// up-next labels on by one player, in their seat colours. Also pauses, resumes and leaves for the menu.
/// </summary>
public sealed class GameManager : Component
{
    public static int KINGS_REMAINING;
    public static int PLAYER_POINTER;

    private int LOCAL_POINTER;

    public TextLabel? choosingPlayer;
    public TextLabel? upNextPlayer;

    private string[] playerNames = new string[PreferenceKeys.MaxPlayers];

    /// <summary>The seats' colour codes, entry i for player i+1; whatever shows a player's name uses them.</summary>
    public static readonly ImmutableArray<string> SeatColourCodes =
        ["#fe6c67", "#fee04d", "#fea858", "#36f07a", "#00abfe", "#ff8cff", "#cd8cfe", "#8e9fd0"];

    private readonly string[] playerColourHashcodes = [.. SeatColourCodes];

    private int numberOfPlayers;

    /// <summary>The roster the scene was built for; read from the preferences at set-up when none was handed over.</summary>
    public Roster? roster;

    /// <summary>The seat that starts this game (<see cref="TurnOrder"/>): the turn counter's 0 stands for it.</summary>
    public int firstSeat;

    public static void RemoveKing() => KINGS_REMAINING = KINGS_REMAINING - 1;

    public static void Pause() => Time.TimeScale = 0f;

    public static void Resume() => Time.TimeScale = 1f;

    public void LoadMenuScene() => SceneManager.Load(SceneNames.MainMenu);

    public void LoadAppleMenuScene() => SceneManager.Load(SceneNames.MainMenu);

    static GameManager() => ClassState.Join(ResetClassState);

    internal static void ResetClassState()
    {
        KINGS_REMAINING = 0;
        PLAYER_POINTER = 0;
    }

    protected override void OnStart()
    {
        KINGS_REMAINING = 4;
        PLAYER_POINTER = 0;
        LOCAL_POINTER = 0;

        var players = roster ?? Roster.Stored();
        numberOfPlayers = players.Count;
        playerNames = [.. players.Names];

        Show(choosingPlayer, 0);

        // With one player, that player is up next too, as every turn after the first shows.
        Show(upNextPlayer, numberOfPlayers == 1 ? 0 : 1);
    }

    protected override void OnUpdate() => CheckForNextPlayer();

    private void CheckForNextPlayer()
    {
        if (PLAYER_POINTER == LOCAL_POINTER)
        {
            return;
        }

        LOCAL_POINTER++;
        ChangePlayers();
    }

    private void ChangePlayers()
    {
        var p = PLAYER_POINTER;
        if (p >= numberOfPlayers)
        {
            PLAYER_POINTER = 0;
            LOCAL_POINTER = 0;
            p = 0;
        }

        Show(choosingPlayer, p);
        Show(upNextPlayer, p == numberOfPlayers - 1 ? 0 : p + 1);
    }

    /// <summary>
    /// Shows the seat whose turn a turn count stands for. A label always takes the name and the colour of the same
    /// seat; a seat with no name typed shows its default name rather than nothing.
    /// </summary>
    private void Show(TextLabel? label, int turn)
    {
        if (label == null)
        {
            return;
        }

        var seat = TurnOrder.SeatOf(turn, firstSeat, numberOfPlayers);
        label.Text = playerNames[seat].Length > 0 ? playerNames[seat] : Roster.DefaultName(seat);
        label.Color = SeatColour(playerColourHashcodes[seat]);
    }

    /// <summary>A seat's code as a colour; whether the parse succeeded is not looked at, and every code parses.</summary>
    public static Rgba SeatColour(string code)
    {
        var colour = new Rgba(0f, 0f, 0f, 0f);
        _ = Rgba.TryParseHtmlString(code, ref colour);
        return colour;
    }
}
