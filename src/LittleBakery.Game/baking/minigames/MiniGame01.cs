/*
 * Runs the wiring game from set-up to win or loss. FirstFrame colours both sides while input is
 * locked, and StartGame unlocks it in two stages. The plugs report by named messages through
 * OnMessage and share counters in ClassWide, so ConnectedWires has to be up to date before
 * TestEndGame reads it. TestEndGame then opens the game-over path, starts the end menu or goes on
 * to the next hint. Hints alternate between a left plug and its socket, with ClickedIdBoje
 * remembering which colour is in question.
 */
using System.Numerics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// "MiniGame1", the wiring repair: four cables hang on the left and four on the right; the child drags each
/// left plug to the right socket of its colour. Four connections repair the oven (four uses) and return to the
/// baking scene; a plug on a socket of another colour shorts and ends the game.
/// </summary>
public sealed class MiniGame01 : PlaySceneController
{
    /// <summary>
    /// Names that OnMessage switches on; nameof keeps each text equal to its method's name through
    /// a rename.
    /// </summary>
    public const string ShowHelpRightWireMessage = nameof(ShowHelpRightWire);
    public const string ShowLeftHelpAgainMessage = nameof(ShowLeftHelpAgain);
    public const string ShortCircutMessage = nameof(ShortCircut);
    public const string TestEndGameMessage = nameof(TestEndGame);
    public const string PopUpGameOverName = "PopUpGameOver";

    public const int Swaps = 100;
    public const int SparkOrder = 20;
    public const float PlayDelay = 1.5f;
    public const float GameOverWait = 1.5f;
    public const float GameOverPopUpWait = 0.5f;

    /// <summary>What the plugs share with the scene.</summary>
    public sealed class ClassWide
    {
        /// <summary>Cables connected; −1 after a short circuit.</summary>
        public int ConnectedWires;

        /// <summary>Colour of the plug the hint is about; −1 for none.</summary>
        public int ClickedIdBoje = -1;

        /// <summary>Plugs ignore input while set.</summary>
        public bool bPause;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public NewCable3d?[] kabloviLevo = new NewCable3d?[4];
    public NewCable3d?[] kabloviDesno = new NewCable3d?[4];
    /// <summary>
    /// Colour number for each left cable. The shuffle only swaps entries, so each colour keeps
    /// appearing exactly once.
    /// </summary>
    public int[] RaspL = [0, 1, 2, 3];
    public Vector3[] HelpPointerStartPositions = new Vector3[4];
    /// <summary>
    /// Indexed by socket number minus one, whereas the start positions go by index in kabloviLevo.
    /// </summary>
    public Vector3[] HelpPointerEndPositions = new Vector3[4];
    public SceneObject? PopUpGameOver;
    public bool bTutorial = true;
    public Vector3 handPointerPosition;
    public int test;
    public ParticleEmitter? psShortCircut;

    /// <summary>The plug of each left cable, by index in <see cref="kabloviLevo"/>.</summary>
    public MoveCable?[] Plugs = new MoveCable?[4];

    private readonly List<int> _candidates = new(4);

    private ClassWide Shared => Of(World);

    // ---- first frame and start -------------------------------------------------------------------

    protected override void FirstFrame()
    {
        var shared = Shared;
        // Two separate locks hold the plugs: this one and MoveCable's bEnableMove. StartGame opens
        // the other first and this one PlayDelay seconds later.
        shared.bPause = true;
        shared.ClickedIdBoje = -1;
        Hand?.FadeOut(0f);
        MoveCable.Of(World).bEnableMove = false;
        shared.ConnectedWires = 0;
        SetMultiTouch();
        StartSequence(ShowPopUp(), nameof(ShowPopUp));

        for (var k = 0; k < kabloviDesno.Length; k++)
        {
            if (kabloviDesno[k] is { } right)
            {
                // The right side keeps a fixed order, index 2 being Blue for example; only the
                // left side varies between games.
                right.CableCol = (CableColor)k;
                right.Init();
            }
        }

        // Has to run before the loop below, which reads the shuffled RaspL.
        ShuffleLeftColours();
        for (var k = 0; k < kabloviLevo.Length; k++)
        {
            if (kabloviLevo[k] is { } left)
            {
                left.CableCol = (CableColor)RaspL[k];
                left.Init();
            }
        }

        var data = GameData;
        if (data.TutorialMiniGame1 <= 0)
        {
            bTutorial = true;
        }
        else
        {
            StartHelpTimer();
        }

        Log.Info(data.TutorialMiniGame1.ToString(System.Globalization.CultureInfo.InvariantCulture) + "         tut: " + bTutorial);

        CurrentTimeToShowHelp = 0f;
        Hand?.Place(Vector3.Zero);
        if (psShortCircut is not null)
        {
            psShortCircut.SortingOrder = SparkOrder;
            var children = psShortCircut.Object.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            // The search can return the parent emitter too, so it is filtered out; the first two
            // others are drawn at 19, just behind the parent's 20.
            foreach (var child in children.Where(c => c != psShortCircut).Take(2))
            {
                child.SortingOrder = SparkOrder - 1;
            }

            psShortCircut.Stop(clear: true);
        }

        btnStartClick();
        InitStatusBar();
        HandCoinsToWallet();
        SwitchToGameplayMusic();
        PushBackKeyEntry();
    }

    /// <summary>A hundred swaps of two entries drawn independently, each as the floor of a uniform real in [0, 3.9].</summary>
    public void ShuffleLeftColours()
    {
        for (var s = 0; s < Swaps; s++)
        {
            // A draw of 3.6 gives index 3. That index is slightly rarer (0.9 of 3.9, about 23%)
            // than the others (about 26%), which a hundred swaps even out. Equal indices leave the
            // order as it is.
            var a = (int)MathF.Floor(World.Random.Range(0f, 3.9f));
            var b = (int)MathF.Floor(World.Random.Range(0f, 3.9f));
            (RaspL[a], RaspL[b]) = (RaspL[b], RaspL[a]);
        }
    }

    /// <summary>Only holds the plugs still for a moment.</summary>
    public override IEnumerator<Wait> ShowPopUp()
    {
        MoveCable.Of(World).bEnableMove = false;
        yield return Wait.ForSeconds(0.1f);
    }

    public override IEnumerator<Wait> StartGame()
    {
        yield return Wait.ForSeconds(Profile.StartWait);
        bStartGame = true;
        bEnableMove = true;
        MoveCable.Of(World).bEnableMove = true;
        yield return Wait.ForSeconds(PlayDelay);
        // Released only after PlayDelay, and before the first tutorial hint, so the plug it points
        // at can already be dragged.
        Shared.bPause = false;
        if (bTutorial)
        {
            ShowHelpLeftWire();
        }
        else
        {
            CurrentTimeToShowHelp = 0f;
        }
    }

    // ---- buttons -----------------------------------------------------------------------------------

    public override void btnPauseClicked()
    {
        // Before StartGame has set bStartGame there is nothing to pause: the button only clicks
        // and blocks input briefly.
        if (!bStartGame)
        {
            BlockInputFor(Profile.PauseReleaseAfter);
            PlayClick();
            return;
        }

        base.btnPauseClicked();
    }

    protected override void OnPause() => Shared.bPause = true;

    protected override void OnResume() => Shared.bPause = false;

    public void btnFinishClicked() => StartEndMenu();

    // ---- the end -------------------------------------------------------------------------------------

    /// <summary>After every connection or short circuit: lost, won, or on to the next hint.</summary>
    public void TestEndGame()
    {
        var wires = Shared.ConnectedWires;
        // The short circuit is tested first because −1 is a marker, not a count. The 4 below must
        // match the number of left cables, or the game would end early or never be won.
        if (wires == -1)
        {
            StartSequence(ShowGameOverMenu(), nameof(ShowGameOverMenu));
        }
        else if (wires == 4)
        {
            StartEndMenu();
        }
        else if (bTutorial)
        {
            bShowHelp = true;
            ShowHelpLeftWire();
        }
        else
        {
            bShowHelp = false;
            CurrentTimeToShowHelp = 0f;
            HidePointer();
        }
    }

    public override IEnumerator<Wait> ShowEndMenu()
    {
        StopHelpTimer();
        HidePointer();
        RaiseTutorial();
        // Done before the wait, so the repair does not depend on the closing delay running to its
        // end.
        GameData.RepairOvenAfterMiniGame();
        MoveCable.Of(World).bEnableMove = false;
        bEnableMove = false;
        yield return Wait.ForSeconds(Profile.EndWait);
        btnLoadNextClicked();
    }

    /// <summary>A short circuit: the game-over pop-up 2 s later; the oven stays broken.</summary>
    public IEnumerator<Wait> ShowGameOverMenu()
    {
        StopHelpTimer();
        HidePointer();
        yield return Wait.ForSeconds(GameOverWait);
        MoveCable.Of(World).bEnableMove = false;
        yield return Wait.ForSeconds(GameOverPopUpWait);
        TakeSceneObjects();
        // The pop-up may be inactive, which an ordinary search could miss; a reference that is
        // already set is kept.
        PopUpGameOver ??= World.FindIncludingInactive(PopUpGameOverName);
        if (PopUpGameOver is null)
        {
            Log.Warning($"MiniGame01: no \"{PopUpGameOverName}\" to show");
        }
        else if (menuManager is null)
        {
            PopUpGameOver.SetActive(true);
        }
        else
        {
            menuManager.ShowPopUpMenu(PopUpGameOver);
        }
    }

    /// <summary>Sparks where the plug touched, and their crackle whatever the sound switch says.</summary>
    public void ShortCircut(Vector3 position)
    {
        if (psShortCircut is not null)
        {
            // Only X and Y follow the touch; keeping the emitter's own Z leaves the sparks at
            // their depth in the scene.
            psShortCircut.Object.Position = position with { Z = psShortCircut.Object.Position.Z };
            psShortCircut.Play();
        }

        MySoundManager.Instance(World)?.WireSparks?.Play();
    }

    // ---- the hint -----------------------------------------------------------------------------------

    public void ShowPointer()
    {
        // Outside the tutorial the hand appears only while bShowHelp is set, so callers may ask
        // for it freely.
        if (bTutorial || bShowHelp)
        {
            ShowHint();
        }
    }

    public void HidePointer()
    {
        CurrentTimeToShowHelp = 0f;
        HideHint();
    }

    /// <summary>Points at a left plug still to connect; with none left it does nothing.</summary>
    public void ShowHelpLeftWire()
    {
        _candidates.Clear();
        for (var k = 0; k < kabloviLevo.Length; k++)
        {
            // The pattern skips empty slots as well as connected cables, which is why the chosen
            // entry can be used without a null check below.
            if (kabloviLevo[k] is { bIskoriscen: false })
            {
                _candidates.Add(k);
            }
        }

        if (_candidates.Count == 0)
        {
            return;
        }

        // Draws a place in the list, not a cable number: with candidates 0, 2 and 3, a draw of 1
        // picks cable 2.
        test = _candidates[World.Random.Range(0, _candidates.Count)];
        var shared = Shared;
        if (shared.ClickedIdBoje == -1)
        {
            MoveHintTo(HelpPointerStartPositions[test], 1f);
        }

        ShowPointer();
        // Set after the −1 test above, which would otherwise never pass. From now on ShowHelp
        // points at this colour's socket instead of a plug.
        shared.ClickedIdBoje = (int)kabloviLevo[test]!.CableCol;
    }

    /// <summary>Points at the socket of a colour.</summary>
    public void ShowHelpRightWire(int colour)
    {
        // Stored even when no hint is shown, so a later ShowHelp knows which socket to point at.
        Shared.ClickedIdBoje = colour;
        if (!bTutorial && !bShowHelp)
        {
            CurrentTimeToShowHelp = 0f;
            HidePointer();
            return;
        }

        var right = kabloviDesno.FirstOrDefault(c => c is not null && (int)c.CableCol == colour);
        if (right is null || right.Object.Name.Length < 6 || !char.IsAsciiDigit(right.Object.Name[5]))
        {
            Log.Warning($"MiniGame01: no socket of colour {colour} to point at");
            return;
        }

        // The socket number is the sixth character of the object's name: '3' gives 3, and so the
        // end position at index 2. A 0 or a number beyond the array is ignored below.
        var socket = right.Object.Name[5] - '0';
        if (socket < 1 || socket > HelpPointerEndPositions.Length)
        {
            return;
        }

        handPointerPosition = HelpPointerEndPositions[socket - 1];
        ShowPointer();
        MoveHintTo(handPointerPosition, 1f, 0f, PointerCompleteMoving);
    }

    public void PointerCompleteMoving()
    {
        // In the tutorial the hand stays at the socket; otherwise it leaves one second after
        // arriving.
        if (!bTutorial)
        {
            CurrentTimeToShowHelp = 0f;
            StartSequence(WaitToHidePointer(1f), nameof(WaitToHidePointer));
        }
    }

    public IEnumerator<Wait> WaitToHidePointer(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        HidePointer();
    }

    /// <summary>The plug went back home: the hint points at it again (tutorial), or goes.</summary>
    public void ShowLeftHelpAgain()
    {
        var shared = Shared;
        if (bTutorial)
        {
            // Colours are unique on the left, so at most one cable matches. A stored −1 matches
            // none, and the hand is then shown without being moved.
            var index = Array.FindLastIndex(kabloviLevo, c => c is not null && (int)c.CableCol == shared.ClickedIdBoje);
            if (index >= 0)
            {
                MoveHintTo(HelpPointerStartPositions[index], 1f);
            }

            ShowPointer();
            return;
        }

        // Forgets the colour, so the next help starts again from a left plug.
        shared.ClickedIdBoje = -1;
        CurrentTimeToShowHelp = 0f;
        HidePointer();
    }

    protected override void ShowHelp()
    {
        var clicked = Shared.ClickedIdBoje;
        if (clicked == -1)
        {
            ShowHelpLeftWire();
        }
        else
        {
            ShowHelpRightWire(clicked);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            // The type test is part of the case: with a missing or wrong argument the message
            // falls through to the base class instead of failing on a cast.
            case ShowHelpRightWireMessage when argument is int colour:
                ShowHelpRightWire(colour);
                return true;
            case ShowLeftHelpAgainMessage:
                ShowLeftHelpAgain();
                return true;
            case ShortCircutMessage when argument is Vector3 position:
                ShortCircut(position);
                return true;
            case TestEndGameMessage:
                TestEndGame();
                return true;
            case nameof(btnFinishClicked):
                btnFinishClicked();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
