/// <summary>
/// The game's hub of static events: stations, the duel, the screens and the managers tell each other what happened
/// without holding references to each other. Every send runs its listeners in the order they subscribed.
/// </summary>
/// <remarks>
/// Field-like events swap their listener list atomically on subscribe and unsubscribe, and a send invokes the list it
/// read, so a listener added or removed during a send takes effect from the next one.
/// </remarks>
public sealed class GameplayEvents
{
    /// <summary>
    /// The delegate types give each event's listeners a checked signature. Changing one breaks its
    /// events, the matching send methods and their subscribers together.
    /// </summary>
    public delegate void BasicDelegate();

    public delegate void IntDelegate(int integer);

    public delegate void IntLevelDelegate(int power, GenericFeedback.FeedbackLevel level);

    /// <summary>
    /// The vector, though named level, is a position in the world:
    /// SendPlayerWeaponPowerWorldSpaceFeedback fills it from its worldPos argument.
    /// </summary>
    public delegate void IntVec3Delegate(int power, Vector3 level);

    public delegate void StringDelegate(string text);

    public delegate void ForgeStateDelegate(ForgeController.GameState state);

    public delegate void SlicerDelegate(JudgingArea.Slicer slicer);

    /// <summary>
    /// Shared by the show and hide events. With several listeners all of them run, but a multicast
    /// call returns only the last result: answers of true and then false come back as false.
    /// </summary>
    public delegate bool FTUEDelegate(GameScreen.FTUETypes ftue);

    public delegate void BoolDelegate(bool boolean);

    public delegate void FloatDelegate(float floatValue);

    public delegate void LongDelegate(long longInteger);

    public delegate void ObjectDelegate(SceneObject go);

    /// <summary>
    /// The events are static, so they keep a strong reference to each subscribed object until it
    /// unsubscribes or ClearAll runs. A component that subscribes must therefore unsubscribe when
    /// it goes, or it is still called after its scene has ended.
    /// </summary>
    public static event BasicDelegate? CheckCanProgressEvent;
    public static event StringDelegate? MetalSelectedEvent;
    public static event ForgeStateDelegate? ForgeStateChangedEvent;
    public static event BasicDelegate? ShowNextStageButton;
    public static event BasicDelegate? NextStateButtonPressed;
    public static event SlicerDelegate? StartCharacterSlicingEvent;
    public static event SlicerDelegate? CharacterFinishedSlicingEvent;
    public static event SlicerDelegate? CharacterHitSliceable;
    public static event BasicDelegate? StartedSearchOpponentEvent;
    public static event BasicDelegate? FinishedSearchOpponentEvent;
    public static event IntDelegate? PlayerWeaponPowerIncremented;
    public static event IntLevelDelegate? GenericFeedbackEvent;
    public static event IntLevelDelegate? PlayerWeaponPowerRatedFeedback;
    public static event IntVec3Delegate? PlayerWeaponPowerWorldSpaceFeedback;
    public static event StringDelegate? NewMouldSelectedEvent;
    public static event FTUEDelegate? HideFTUEEvent;
    /// <summary>
    /// Raised for a fresh level but not for a rematch, so state that must also be reset for a
    /// rematch can't rely on this event alone.
    /// </summary>
    public static event BasicDelegate? LevelLoadedEvent;
    public static event BasicDelegate? AllMetalDispencedEvent;
    public static event FTUEDelegate? ShowFTUEEvent;
    public static event BasicDelegate? SpecialOpponentAccepted;
    public static event BasicDelegate? SpecialOpponentRejected;
    public static event BasicDelegate? WeaponListUpdatedEvent;
    public static event BasicDelegate? LevelComplete;
    public static event BasicDelegate? StageComplete;
    public static event BasicDelegate? GameOver;
    public static event BasicDelegate? RestartedGame;
    public static event BasicDelegate? GameStarted;

    /// <summary>
    /// The null check matters because an event without listeners is null; such a send does nothing.
    /// Listeners run synchronously inside the call, so an exception in one skips those after it and
    /// reaches the sender.
    /// </summary>
    public static void SendCheckCanProgressEvent() => CheckCanProgressEvent?.Invoke();

    public static void SendMetalSelectedEvent(string metalID) => MetalSelectedEvent?.Invoke(metalID);

    /// <summary>
    /// ForgeController.StateChanged passes the state machine's current state here, which is -1, a
    /// value outside the enum's names, until the machine has one. A listener that indexes by state
    /// must allow for that.
    /// </summary>
    public static void SendForgeStateChangedEvent(ForgeController.GameState state) => ForgeStateChangedEvent?.Invoke(state);

    public static void SendShowNextStageButton() => ShowNextStageButton?.Invoke();

    public static void SendNextStateButtonPressedEvent() => NextStateButtonPressed?.Invoke();

    public static void SendStartCharacterSlicingEvent(JudgingArea.Slicer slicer) => StartCharacterSlicingEvent?.Invoke(slicer);

    public static void SendCharacterFinishedSlicingEvent(JudgingArea.Slicer slicer) => CharacterFinishedSlicingEvent?.Invoke(slicer);

    public static void SendCharacterHitSliceable(JudgingArea.Slicer slicer) => CharacterHitSliceable?.Invoke(slicer);

    public static void SendStartedSearchOpponentEvent() => StartedSearchOpponentEvent?.Invoke();

    public static void SendFinishedSearchOpponentEvent() => FinishedSearchOpponentEvent?.Invoke();

    public static void SendPlayerWeaponPowerIncremented(int amount) => PlayerWeaponPowerIncremented?.Invoke(amount);

    public static void SendGenericFeedbackEvent(int amount, GenericFeedback.FeedbackLevel feedbackLevel) =>
        GenericFeedbackEvent?.Invoke(amount, feedbackLevel);

    /// <summary>The second argument is the feedback level, whatever its name says.</summary>
    public static void SendPlayerWeaponPowerRatedFeedback(int amount, GenericFeedback.FeedbackLevel worldPos) =>
        PlayerWeaponPowerRatedFeedback?.Invoke(amount, worldPos);

    public static void SendPlayerWeaponPowerWorldSpaceFeedback(int amount, Vector3 worldPos) =>
        PlayerWeaponPowerWorldSpaceFeedback?.Invoke(amount, worldPos);

    public static void SendNewMouldSelectedEvent(string newMouldID) => NewMouldSelectedEvent?.Invoke(newMouldID);

    /// <summary>The answer of the last listener that ran, or false when none listens.</summary>
    public static bool SendHideFTUEEvent(GameScreen.FTUETypes type) => HideFTUEEvent?.Invoke(type) ?? false;

    /// <summary>
    /// GameManager.LoadLevel calls this after Clean and GenerateLevel, so listeners find the new
    /// stations already in the forge while its flow index is still -1 and CurrentMicroGame gives
    /// null.
    /// </summary>
    public static void SendLevelLoadedEvent() => LevelLoadedEvent?.Invoke();

    public static void SendAllMetalDispencedEvent() => AllMetalDispencedEvent?.Invoke();

    /// <summary>
    /// The listeners' answers are dropped here, unlike in the hide call, so a sender can't learn
    /// whether the hint was shown.
    /// </summary>
    public static void SendShowFTUEEvent(GameScreen.FTUETypes ftue) => ShowFTUEEvent?.Invoke(ftue);

    public static void SendSpecialOpponentAcceptedEvent() => SpecialOpponentAccepted?.Invoke();

    public static void SendSpecialOpponentRejectedEvent() => SpecialOpponentRejected?.Invoke();

    public static void SendWeaponListUpdatedEvent() => WeaponListUpdatedEvent?.Invoke();

    public static void SendLevelCompleteEvent() => LevelComplete?.Invoke();

    public static void SendStageCompleteEvent() => StageComplete?.Invoke();

    public static void SendGameOverEvent() => GameOver?.Invoke();

    public static void SendRestartGameEvent() => RestartedGame?.Invoke();

    public static void SendGameStartedEvent() => GameStarted?.Invoke();

    /// <summary>Drops every listener; the test kit calls this between boots.</summary>
    public static void ClearAll()
    {
        // The compiler keeps each field-like event in a private static field of the same type,
        // which these flags find. A new event declared that way is cleared without a change here;
        // a public static delegate field would be missed.
        foreach (var field in typeof(GameplayEvents).GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic))
        {
            // Only delegate fields are emptied, so other private static state would survive. The
            // first null is the target, as static fields have no instance; the second leaves the
            // event as if nobody had subscribed, so lasting listeners must subscribe again.
            if (typeof(Delegate).IsAssignableFrom(field.FieldType))
                field.SetValue(null, null);
        }
    }
}
