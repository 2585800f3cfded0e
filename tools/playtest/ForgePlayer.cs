using System.Collections;
using Vorlic.Engine.UI;
using ZVGameplay;

namespace Vorlic.Playtest;

/// <summary>
/// Plays the forge by looking at the scene and moving the pointer: at each station it runs a short script of
/// pointer moves for its skill, presses Next when it is offered, starts rounds from the start screen.
/// </summary>
public sealed class ForgePlayer
{
    readonly Hand m_hand;
    readonly Skill m_skill;
    readonly RandomSource m_random;
    IEnumerator? m_script;
    ForgeController.GameState m_scriptState = (ForgeController.GameState)(-2);
    int m_scriptStation = -1;

    readonly IReadOnlyList<ZVCore.UI.PopUpBase>? m_popups;

    /// <param name="popups">The popups shown and still there, in the order they were shown; without it the scene is searched for them.</param>
    public ForgePlayer(Hand hand, Skill skill, int seed, IReadOnlyList<ZVCore.UI.PopUpBase>? popups = null)
    {
        m_popups = popups;
        m_hand = hand;
        m_skill = skill;
        m_random = new RandomSource(seed);
    }

    /// <summary>The pointer the player moves.</summary>
    public Hand Hand => m_hand;

    StartScreen? m_start;
    bool m_scriptStarts;
    int m_frames;

    /// <summary>True while the player is not in the middle of a press, so that a fidget cannot break one.</summary>
    public bool MayFidget => !m_hand.IsDown && m_pendingTap == null;

    /// <summary>One frame's worth of play.</summary>
    public void Step()
    {
        EndOfRound();
        if (m_pendingTap != null)
        {
            if (!m_pendingTap.MoveNext())
                m_pendingTap = null;
            return;
        }

        var forge = ForgeController.Exist ? ForgeController.Instance : null;
        // The start screen is looked for a few times a second: a search of the scene every frame slows the run.
        if (m_frames++ % 6 == 0)
            m_start = Sight.Shown<StartScreen>();
        var start = m_start;
        var state = forge?.GetState() ?? ForgeController.GameState.NONE;
        var station = forge?.CurrentStateIndex ?? -1;
        if (start != null && start.IsAlive && (state == ForgeController.GameState.NONE || (int)state < 0 || station <= 0))
        {
            Restart(StartRound(start), state, station, starts: true);
        }
        else if (state != m_scriptState || station != m_scriptStation)
        {
            Restart(ScriptFor(state), state, station, starts: false);
        }

        Advance();
    }

    // Scripts nest (a tap inside a station's script): run the innermost one a step, as the engine's routines do.
    readonly Stack<IEnumerator> m_stack = new();

    void Advance()
    {
        if (m_script == null)
            return;
        if (m_stack.Count == 0)
            m_stack.Push(m_script);
        while (m_stack.Count > 0)
        {
            var top = m_stack.Peek();
            if (!top.MoveNext())
            {
                m_stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator inner)
            {
                m_stack.Push(inner);
                continue;
            }

            return;
        }

        m_script = null;
    }

    // A start screen that shows while the forge still reads the same state needs its own script, not the idle one.
    void Restart(IEnumerator script, ForgeController.GameState state, int station, bool starts)
    {
        if (m_scriptState == state && m_scriptStation == station && m_scriptStarts == starts && m_script != null)
            return;
        m_scriptStarts = starts;
        m_hand.Release();
        m_stack.Clear();
        m_script = script;
        m_scriptState = state;
        m_scriptStation = station;
    }

    IEnumerator ScriptFor(ForgeController.GameState state) => state switch
    {
        ForgeController.GameState.METAL_SMELTING => Smelt(),
        ForgeController.GameState.MOULD_SELECT => ChooseMould(),
        ForgeController.GameState.METAL_POURING => Pour(),
        ForgeController.GameState.HAMMERING => Hammer(),
        ForgeController.GameState.HANDLE => Carve(),
        ForgeController.GameState.QUENCHING => Quench(),
        ForgeController.GameState.ROTARY => Grind(),
        ForgeController.GameState.POLISHING => Polish(),
        ForgeController.GameState.JUDGING => Duel(),
        _ => Idle(),
    };

    static IEnumerator Idle()
    {
        while (true)
            yield return null;
    }

    IEnumerator Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Dt)
            yield return null;
    }

    const float HeadlessFrame = 1f / 60f;

    // Scripts wait on the game's own time, so that they keep pace in an uncapped window too.
    static float Dt => Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : HeadlessFrame;

    IEnumerator Tap(Vector2 at)
    {
        m_hand.MoveTo(at);
        yield return null;
        m_hand.Press();
        yield return null;
        yield return null;
        m_hand.Release();
        yield return null;
    }

    IEnumerator StartRound(StartScreen start)
    {
        yield return Wait(0.5f);
        var play = start.Owner.Transform.Find("PlayButton");
        if (play != null)
            yield return Tap(Eyes.Centre(play.Owner.GetComponent<Button>()!));
        yield return Wait(1f);
    }

    // Set once PressNext has tapped Next, for a script that pours again when Next did not come.
    bool m_pressedNext;

    /// <summary>Presses Next once it shows; the monkey dithers a little first.</summary>
    const int NEXT_PRESSES = 5;
    const float NEXT_PATIENCE = 3f;

    IEnumerator PressNext(float seconds = 30f)
    {
        for (var t = 0f; t < seconds; t += Dt)
        {
            var screen = Sight.Shown<GameScreen>();
            if (screen?.m_nextButton != null && Eyes.Visible(screen.m_nextButton))
            {
                if (m_skill == Skill.Monkey)
                    yield return Wait(m_random.Range(0f, 1f));
                yield return Tap(Eyes.Centre(screen.m_nextButton.GetComponent<Button>()!));
                m_pressedNext = true;
                // A press the station does not take leaves the button up: it is pressed again, as a player would.
                // The station going on ends this script first.
                for (var again = 0; again < NEXT_PRESSES; again++)
                {
                    yield return Wait(NEXT_PATIENCE);
                    if (screen.m_nextButton == null || !Eyes.Visible(screen.m_nextButton))
                        yield break;
                    Console.Error.WriteLine($"playtest: Next was pressed and is still up after {NEXT_PATIENCE} s; pressing it again");
                    yield return Tap(Eyes.Centre(screen.m_nextButton.GetComponent<Button>()!));
                }

                yield break;
            }

            yield return null;
        }
    }

    IEnumerator Smelt()
    {
        yield return Wait(0.8f);
        var bar = Component.FindFirst<MetalSelection>();
        var station = Component.FindFirst<MetalSmeltingMinigame>();
        if (bar == null || station == null)
            yield break;
        var guard = 0;
        while (!station.IsDone && station.Dispensed < station.Quota && guard++ < 60)
        {
            var buttons = bar.Buttons.Where(b => !b.IsLocked).ToList();
            if (buttons.Count == 0)
                yield break;
            var pick = m_skill == Skill.Perfect ? buttons[0] : buttons[m_random.Range(0, buttons.Count)];
            yield return Reveal(pick);
            if (pick.IsAlive)
                yield return Tap(Eyes.Centre(pick));
            yield return Wait(m_skill == Skill.Monkey ? 0.1f : 0.45f);
        }
    }

    IEnumerator ChooseMould()
    {
        yield return Wait(0.8f);
        var bar = Component.FindFirst<MouldSelection>();
        if (bar == null)
            yield break;

        // Buy what can be afforded, else take the best owned weapon.
        var buttons = bar.Buttons.ToList();
        var choice = buttons.LastOrDefault(b => b.IsLocked && SimpleBank.Instance.CanAfford(WeaponManager.Instance.GetWeaponCostFromID(b.WeaponID)))
            ?? buttons.Where(b => !b.IsLocked).OrderBy(b => WeaponManager.Instance.GetWeaponMaxPowerFromID(b.WeaponID)).LastOrDefault();
        if (choice != null)
        {
            yield return Reveal(choice);
            if (choice.IsAlive)
                yield return Tap(Eyes.Centre(choice));
        }

        yield return PressNext();
    }

    /// <summary>
    /// Drags a scrolling bar until the button stands in the middle part of the view, as a player swipes to a button
    /// that lies off the edge; it holds still before lifting so that the bar does not coast on.
    /// </summary>
    IEnumerator Reveal(Component button)
    {
        var width = Platform.ScreenSize.X;
        // A bar that is rebuilt while the player swipes (a purchase, a settings refresh) takes the button with it.
        for (var tries = 0; tries < 6 && button.IsAlive; tries++)
        {
            var at = Eyes.Centre(button);
            if (at.X > width * 0.25f && at.X < width * 0.75f)
                yield break;
            var shift = Math.Clamp(width * 0.5f - at.X, -width * 0.6f, width * 0.6f);
            var from = new Vector2(width * 0.5f - shift * 0.5f, at.Y);
            m_hand.MoveTo(from);
            yield return null;
            m_hand.Press();
            yield return null;
            while (!m_hand.Toward(from + new Vector2(shift, 0f), 10f))
                yield return null;
            yield return Wait(0.3f);
            m_hand.Release();
            yield return Wait(0.4f);
        }
    }

    /// <summary>Drags with the pointer held so that a tool point follows a moving target on the screen.</summary>
    IEnumerator Steer(Func<Vector3?> toolPoint, Func<Vector3?> target, Func<bool> done, float maxSeconds, float gain = 0.35f)
    {
        for (var t = 0f; t < maxSeconds && !done(); t += Dt)
        {
            var tool = toolPoint() is Vector3 a ? Eyes.OnScreen(a) : null;
            var goal = target() is Vector3 b ? Eyes.OnScreen(b) : null;
            if (tool != null && goal != null)
            {
                var noise = m_skill == Skill.Average ? new Vector2(m_random.Range(-6f, 6f), m_random.Range(-6f, 6f)) : Vector2.Zero;
                var move = (goal.Value - tool.Value) * gain + noise;
                if (move.Length() > 24f)
                    move = Vector2.Normalize(move) * 24f;
                m_hand.MoveTo(m_hand.Position + move);
            }

            yield return null;
        }
    }

    IEnumerator Pour()
    {
        yield return Wait(1.2f);
        var station = Component.FindFirst<MetalPouringMinigame>();
        var jug = station?.Jug;
        var mould = station?.Mould;
        if (station == null || jug == null || mould == null)
            yield break;
        var wanted = m_skill switch { Skill.Perfect => 1f, Skill.Average => 0.7f, _ => 0.3f };
        var threshold = GameplayConfig.Instance?.CanProgressPercentage ?? 0.25f;
        // Next comes only once enough of the cavity is filled. A pour that fell short (an ad card over the screen
        // took the presses, a checker stayed out of reach) is poured again over the mould until Next shows.
        for (var pass = 0; pass < 6; pass++)
        {
            for (var t = 0f; t < 60f && Vorlic.Standins.Ads.StandinAdCard.Showing.Count > 0; t += Dt)
                yield return null;
            m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.45f));
            yield return null;
            m_hand.Press();
            yield return Wait(0.4f);
            foreach (var checker in mould.Checkers.ToList())
            {
                if (mould.GetTriggersHitPerc() >= wanted)
                    break;
                if (checker.Triggered)
                    continue;
                var spout = jug.m_emiterContainer;
                yield return Steer(() => spout?.Transform.Position - Vector3.UnitY * 2f, () => checker.Transform.Position, () => checker.Triggered, 1.2f);
            }

            m_hand.Release();
            m_pressedNext = false;
            // Metal still falling may reach a checker after the pour stops; short of the mark, Next is not long awaited.
            yield return PressNext(mould.GetTriggersHitPerc() > threshold ? 30f : 3f);
            if (m_pressedNext)
                yield break;
        }
    }

    IEnumerator Hammer()
    {
        yield return Wait(2.2f);
        var weapon = GameData.s_playerwWeapon;
        var hammer = Component.FindFirst<HammerController>();
        if (weapon == null || hammer == null)
            yield break;
        m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.5f));
        yield return null;
        m_hand.Press();
        var joints = weapon.JointsList;
        for (var i = 0; i < joints.Count; i++)
        {
            if (m_skill == Skill.Monkey && hammer.HeldTime > HammerController.HOLD_DURATION + 0.2f)
                break;
            if (m_skill == Skill.Average && i == joints.Count - 1)
                break;
            var index = i;
            // Aim where the blow comes down, under the hammer, not at the head that rises and falls between blows:
            // chasing the raised head drags the hammer off the blade.
            yield return Steer(() => hammer.Transform.Position, () => joints[index].Position, () => weapon.IsJointFixed(index), 4f, 0.25f);
        }

        while (hammer.HeldTime <= HammerController.HOLD_DURATION)
            yield return null;
        m_hand.Release();
        yield return PressNext();
    }

    IEnumerator Carve()
    {
        var station = Component.FindFirst<HandleMinigame>();
        for (var t = 0f; t < 6f && (station == null || !station.ReadyToCarve); t += Dt)
        {
            station ??= Component.FindFirst<HandleMinigame>();
            yield return null;
        }

        if (station?.m_diggingHead == null || station.CurrentHandle == null)
            yield break;
        var targets = Component.FindAll<HandleTarget>().Where(h => h.CompareTag(GameTags.HandleGood)).ToList();
        m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.4f));
        yield return null;
        m_hand.Press();
        var take = m_skill switch { Skill.Perfect => targets.Count, Skill.Average => targets.Count * 2 / 3, _ => 1 };
        foreach (var target in targets.Take(take))
            yield return Steer(() => station.m_diggingHead.Position, () => target.Transform.Position, () => !target.m_enabled, 1.5f, 0.3f);

        // The lathe offers Next only once something was cut: even the least careful player cuts a little.
        foreach (var target in targets)
        {
            if (station.Carved)
                break;
            yield return Steer(() => station.m_diggingHead.Position, () => target.Transform.Position, () => station.Carved, 1.5f, 0.3f);
        }

        m_hand.Release();
        yield return PressNext();
    }

    IEnumerator Quench()
    {
        var station = Component.FindFirst<QuenchingMinigame>();
        for (var t = 0f; t < 4f && station?.State != QuenchingMinigame.WeaponStates.PLUNGE; t += Dt)
        {
            station ??= Component.FindFirst<QuenchingMinigame>();
            yield return null;
        }

        if (station == null)
            yield break;
        m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.8f));
        yield return null;
        m_hand.Press();
        for (var t = 0f; t < 8f && station.State == QuenchingMinigame.WeaponStates.PLUNGE; t += Dt)
        {
            m_hand.MoveTo(m_hand.Position - new Vector2(0f, m_skill == Skill.Monkey ? 9f : 5f));
            if (m_hand.Position.Y < 40f)
            {
                m_hand.Release();
                yield return null;
                m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.8f));
                yield return null;
                m_hand.Press();
            }

            yield return null;
        }

        m_hand.Release();
    }

    IEnumerator Grind()
    {
        var tool = Component.FindFirst<RotaryTool>();
        for (var t = 0f; t < 8f && tool?.CanUpdate != true; t += Dt)
        {
            tool ??= Component.FindFirst<RotaryTool>();
            yield return null;
        }

        var skin = GameData.s_playerwWeapon?.m_chippingSkin;
        if (tool == null || skin == null)
            yield break;
        m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.45f));
        yield return null;
        m_hand.Press();
        var share = m_skill switch { Skill.Perfect => 0.65f, Skill.Average => 0.45f, _ => 0.05f };
        var total = Math.Max(1, skin.TotalNumChips);
        // A chip that the tool could not reach in one try lies outside its movement area: a player leaves it be.
        var unreachable = new HashSet<object>();
        var start = Time.UnscaledTimeSinceStart;
        while (Time.UnscaledTimeSinceStart - start < 25f && skin.HitCount < total * share)
        {
            var next = skin.Chips.Where(c => !c.HasBeenHit() && !unreachable.Contains(c)).OrderBy(c => Vector3.Distance(skin.WorldCentre(c), tool.Transform.Position)).FirstOrDefault();
            if (next == null)
                break;
            yield return Steer(() => tool.m_tip?.Position ?? tool.Transform.Position, () => skin.WorldCentre(next), () => next.HasBeenHit(), 0.5f, 0.4f);
            if (!next.HasBeenHit())
                unreachable.Add(next);
        }

        // The grinder offers Next only after it has been dragged over the floor for a while: a player who sees no
        // Next yet grinds on in small circles, lifts the finger and looks again.
        for (var tries = 0; tries < 6 && ForgeController.Instance.GetState() == ForgeController.GameState.ROTARY; tries++)
        {
            var centre = new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.45f);
            if (!m_hand.IsDown)
            {
                m_hand.MoveTo(centre);
                yield return null;
                m_hand.Press();
            }

            for (var t = 0f; t < 3f && !tool.CanFinish; t += Dt)
            {
                m_hand.MoveTo(centre + new Vector2(MathF.Cos(t * 4f), MathF.Sin(t * 4f)) * 40f);
                yield return null;
            }

            m_hand.Release();
            yield return PressNext(tries == 0 ? 30f : 5f);
        }
    }

    IEnumerator Polish()
    {
        var tool = Component.FindFirst<Polisher>();
        for (var t = 0f; t < 4f && tool?.CanUpdate != true; t += Dt)
        {
            tool ??= Component.FindFirst<Polisher>();
            yield return null;
        }

        var weapon = GameData.s_playerwWeapon;
        if (tool == null || weapon == null)
            yield break;
        yield return Wait(0.6f);
        m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.45f));
        yield return null;
        m_hand.Press();
        var marks = weapon.Imperfections.ToList();
        var take = m_skill switch { Skill.Perfect => marks.Count, Skill.Average => Math.Max(1, marks.Count - 1), _ => 0 };
        foreach (var mark in marks.Take(take))
            yield return Steer(() => tool.m_tip?.Position ?? tool.Transform.Position, () => mark.IsAlive ? mark.Transform.Position : null, () => !mark.IsAlive || mark.Chipped(), 3f, 0.4f);
        yield return Wait(1.2f);
        m_hand.Release();
        yield return PressNext();
    }

    /// <summary>
    /// In the duel the finger waits over the screen and taps when the meter's fill, as it shows, stands where the
    /// skill aims: the top zone for the careful player, above the bottom zone with some noise for the average one,
    /// anywhere for the careless one.
    /// </summary>
    IEnumerator Duel()
    {
        m_hand.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y * 0.3f));
        while (true)
        {
            var player = (ForgeController.Instance.Stations[^1] as JudgingArea)?.Player;
            if (player is { InputEnabled: true })
            {
                var aim = m_skill switch
                {
                    Skill.Perfect => QTECanvasController.PERFECT_THRESHOLD + 0.04f,
                    Skill.Average => QTECanvasController.GOOD_THRESHOLD + m_random.Range(0f, 0.6f),
                    _ => m_random.Range(0f, 1f),
                };
                for (var t = 0f; t < 4f && player.InputEnabled; t += Dt)
                {
                    var fill = player.m_qteController?.m_image?.FillAmount ?? 1f;
                    if (fill >= aim && fill < aim + 0.15f)
                        break;
                    yield return null;
                }

                m_hand.Press();
                yield return null;
                yield return null;
                m_hand.Release();
                yield return Wait(0.5f);
            }

            yield return null;
        }
    }

    float m_endTapCooldown;

    /// <summary>The round's end: ad cards are watched to their end, then the result and new-item buttons are pressed.</summary>
    void EndOfRound()
    {
        m_endTapCooldown -= Dt;
        if (m_endTapCooldown > 0f || m_hand.IsDown || m_frames % 6 != 0)
            return;

        // A card lies over everything: once it may be closed, its close control is pressed like any button.
        foreach (var card in Vorlic.Standins.Ads.StandinAdCard.Showing)
        {
            if (!card.Completed && (card.Format == Vorlic.Standins.Ads.LocalAdFormat.Rewarded || card.Elapsed <= 1f))
                continue;
            var close = card.Owner.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Close" && b.Owner.ActiveInHierarchy);
            if (close == null)
                continue;
            m_pendingTap = Tap(Eyes.Centre(close));
            m_endTapCooldown = 0.3f;
            return;
        }

        if (HouseAd())
            return;

        // The champion's offer is a screen, not a popup: its buttons are answered the same way.
        var special = Sight.Shown<SpecialOpponentScreen>();
        SceneObject? holder = special != null && special.IsAlive && special.m_buttonGroup is { ActiveInHierarchy: true } ? special.Owner : null;
        holder ??= (m_popups ?? Component.FindAll<ZVCore.UI.PopUpBase>()).LastOrDefault(p => p.IsAlive && !p.IsClosing && p.Owner.ActiveInHierarchy)?.Owner ?? Sight.Shown<LevelCompleteScreen>()?.Owner;
        if (holder == null)
            return;
        var buttons = holder.GetComponentsInChildren<Button>().Where(b => b.IsInteractable() && b.Owner.ActiveInHierarchy).ToList();
        if (buttons.Count == 0)
            return;

        // The consent question stops game time until it is answered: the box is ticked, then agreed to, as a player
        // does (its links only open pages); the page that follows the agreement is closed like any other.
        if (holder.GetComponent<ZVGDPR.UI.PopUpGDPR>() is { } consent
            && buttons.FirstOrDefault(b => b.Name == (consent.AgreeInteractable ? "Agree" : "TickBox")) is { } answer)
        {
            m_pendingTap = Tap(Eyes.Centre(answer));
            m_endTapCooldown = 0.3f;
            return;
        }

        // Every skill takes the free answer once it shows; a video button alone on offer is watched to its end.
        bool Video(Button b) => b.Name is "Claim" or "Accept" || b.Name.Contains("Double", StringComparison.OrdinalIgnoreCase) || b.Name.Contains("Triple", StringComparison.OrdinalIgnoreCase) || b.Name.Contains("Rematch", StringComparison.OrdinalIgnoreCase);

        // A lost duel is replayed once by its video; a second loss at the same level is accepted.
        var level = GameProgressManager.CurrentLevel;
        var rematch = buttons.FirstOrDefault(b => b.Name.Contains("Rematch", StringComparison.OrdinalIgnoreCase));
        if (rematch != null && m_rematchLevel != level && !m_offline)
        {
            m_rematchLevel = level;
            m_pendingTap = Tap(Eyes.Centre(rematch));
            m_endTapCooldown = 0.8f;
            return;
        }
        // Else the rematch is left alone, though it shows before the way to accept defeat does: pressed as the only
        // button on offer it would replay the same level against the same rival for ever.
        buttons.RemoveAll(b => b.Name.Contains("Rematch", StringComparison.OrdinalIgnoreCase));
        if (buttons.Count == 0)
            return;
        // Once a video has been refused for want of a connection, only the free answers are taken, when they show.
        if (holder.Name.StartsWith("PopUpInfo", StringComparison.Ordinal))
            m_offline = true;
        // A prompt that asks for a rating is put off, and a popup opened by a stray click (the settings) is closed:
        // their other buttons only lead to more questions or toggle things.
        var pick = buttons.FirstOrDefault(b => b.Name is "NotNow" or "Close") ?? buttons.FirstOrDefault(b => !Video(b)) ?? (m_offline && !holder.Name.StartsWith("PopUpInfo", StringComparison.Ordinal) ? null : buttons[0]);
        if (pick == null)
            return;
        m_pendingTap = Tap(Eyes.Centre(pick));
        m_endTapCooldown = 0.8f;
    }

    /// <summary>
    /// A house ad lies over everything until it is closed. A picture or a film has our own close and skip buttons,
    /// which show when their time is up; a web page draws its own close in its top right corner, 3% of the page's
    /// width in from the edges and 11% wide, and ignores presses until its time is up, so that spot is pressed now and
    /// then until the page goes. True while a house ad is up.
    /// </summary>
    bool HouseAd()
    {
        foreach (var timer in Component.FindAll<ZVXPromo.UI.BaseTimerCount>().OrderBy(t => t is ZVXPromo.UI.CloseCounterController ? 0 : 1))
        {
            if (!timer.IsAlive || !timer.Owner.ActiveInHierarchy || timer.m_button?.GetComponent<Button>() is not { } button)
                continue;
            if (!button.Owner.ActiveInHierarchy || !button.IsInteractable())
                continue;
            m_pendingTap = Tap(Eyes.Centre(button));
            m_endTapCooldown = 0.5f;
            return true;
        }

        var host = Component.FindFirst<ZVXPromo.UI.XPromoWebViewHost>();
        if (host == null || !host.IsAlive || !host.Owner.ActiveInHierarchy)
            return false;
        var page = host.Owner.GetComponentsInChildren<RawImage>().FirstOrDefault(r => r.Owner.ActiveInHierarchy);
        if (page == null)
            return true;
        var rect = page.RectTransform.WorldRect();
        var inset = (3f + 11f / 2f) / 100f * rect.Width;
        m_pendingTap = Tap(new Vector2(rect.XMax - inset, rect.YMax - inset));
        m_endTapCooldown = 1f;
        return true;
    }

    IEnumerator? m_pendingTap;
    bool m_offline;
    int m_rematchLevel = -1;
}
