/*
 * Makes the animation clips of the characters from a small set of poses. A pose lists turns for
 * some bones and a lift of the hips; Make strings poses together with times, and Clip turns each
 * string into one rotation track per bone and one position track for the hips. Swing does the same
 * and adds the hit event. Clips meant to follow each other share a pose at the join, so changing a
 * pose affects each clip that uses it.
 */
using Vorlic.Engine.Animation;
using static Vorlic.Content.Duel.CharacterRig;

namespace Vorlic.Content.Duel;

/// <summary>
/// The moves of the cast on the shared skeleton: idles, the rival's swings, the player's timed swings with their
/// wind-up, strike and follow-through, and the cheer and the slump at the end. Every swing calls the hit moment.
/// </summary>
public static class CharacterClips
{
    /// <summary>The function a swing clip calls at its hit moment.</summary>
    public const string HIT_EVENT = "AnimEvent_Sliced";

    /// <summary>A pose: turns in Euler degrees of some bones, and the hips' lift.</summary>
    sealed class Pose : Dictionary<int, Vector3>
    {
        /// <summary>
        /// Added to the hips' resting height, so 0 keeps the figure standing and a negative value
        /// lowers it.
        /// </summary>
        public float Lift;
    }

    /// <summary>
    /// A bone that is left out has no entry, and Clip reads that as no turn at all. A bone named
    /// twice keeps the last turn.
    /// </summary>
    static Pose P(float lift = 0f, params (int Bone, float X, float Y, float Z)[] turns)
    {
        var pose = new Pose { Lift = lift };
        foreach (var (bone, x, y, z) in turns)
            pose[bone] = new Vector3(x, y, z);
        return pose;
    }

    // The sword arm raised high behind the head, the body turned away: the wind-up.
    static readonly Pose s_rest = P(0f, (UpperArmR, 0f, 0f, 8f), (UpperArmL, 0f, 0f, -8f), (LowerArmR, -20f, 0f, 0f), (LowerArmL, -15f, 0f, 0f));
    static readonly Pose s_ready = P(0f, (UpperArmR, -40f, 0f, 12f), (LowerArmR, -50f, 0f, 0f), (UpperArmL, -10f, 0f, -14f), (LowerArmL, -30f, 0f, 0f), (Chest, 0f, -8f, 0f), (Head, 0f, 6f, 0f));
    /// <summary>
    /// The ready pose with the same bones and changes of at most 4 degrees, so that going back and
    /// forth looks like breathing.
    /// </summary>
    static readonly Pose s_readyBreathe = P(0.01f, (UpperArmR, -44f, 0f, 12f), (LowerArmR, -54f, 0f, 0f), (UpperArmL, -12f, 0f, -14f), (LowerArmL, -33f, 0f, 0f), (Chest, -3f, -8f, 0f), (Head, -3f, 6f, 0f));
    /// <summary>
    /// A slightly deeper s_slump, chest 26 against 22 and head 32 against 28, for the losing loop
    /// to sink into and rise from.
    /// </summary>
    static readonly Pose s_slumpLow = P(-0.07f, (UpperArmR, 8f, 0f, 4f), (UpperArmL, 8f, 0f, -4f), (LowerArmR, -5f, 0f, 0f), (LowerArmL, -5f, 0f, 0f), (Chest, 26f, 0f, 0f), (Spine, 12f, 0f, 0f), (Head, 32f, 0f, 0f), (UpperLegL, -6f, 0f, 0f), (LowerLegL, 10f, 0f, 0f));
    /// <summary>
    /// The curves run on the plain numbers, so -200 is not the same as 160: from -40 in the ready
    /// pose the arm travels 160 degrees backwards through -90 and -180, whereas 160 would send it
    /// the other way round.
    /// </summary>
    static readonly Pose s_windUp = P(-0.03f, (UpperArmR, -200f, -10f, 8f), (LowerArmR, -40f, 0f, 0f), (UpperArmL, -30f, 0f, -30f), (LowerArmL, -40f, 0f, 0f), (Chest, -12f, -30f, 0f), (Spine, -6f, -10f, 0f), (Head, 8f, 22f, 0f), (UpperLegL, -20f, 0f, 0f), (LowerLegL, 25f, 0f, 0f), (UpperLegR, 10f, 0f, 0f));
    static readonly Pose s_strike = P(-0.06f, (UpperArmR, -70f, 10f, 0f), (LowerArmR, -5f, 0f, 0f), (UpperArmL, 20f, 0f, -30f), (LowerArmL, -20f, 0f, 0f), (Chest, 18f, 28f, 0f), (Spine, 10f, 10f, 0f), (Head, -6f, -10f, 0f), (UpperLegL, -35f, 0f, 0f), (LowerLegL, 40f, 0f, 0f), (UpperLegR, 18f, 0f, 0f), (LowerLegR, 10f, 0f, 0f));
    static readonly Pose s_follow = P(-0.05f, (UpperArmR, -20f, 30f, -20f), (LowerArmR, -10f, 0f, 0f), (UpperArmL, 30f, 0f, -40f), (Chest, 24f, 40f, 0f), (Spine, 12f, 14f, 0f), (Head, -4f, -20f, 0f), (UpperLegL, -30f, 0f, 0f), (LowerLegL, 35f, 0f, 0f), (UpperLegR, 15f, 0f, 0f));
    /// <summary>
    /// Stops the arm at -95, short of the -70 of s_strike, and names no left arm, which therefore
    /// returns to no turn.
    /// </summary>
    static readonly Pose s_weakStrike = P(-0.02f, (UpperArmR, -95f, 0f, 10f), (LowerArmR, -30f, 0f, 0f), (Chest, 6f, 10f, 0f), (Head, 4f, 0f, 0f), (UpperLegL, -12f, 0f, 0f), (LowerLegL, 14f, 0f, 0f));
    static readonly Pose s_stumble = P(-0.08f, (UpperArmR, -40f, 30f, 40f), (LowerArmR, -30f, 0f, 0f), (UpperArmL, -10f, 0f, -70f), (Chest, 26f, 35f, 8f), (Spine, 14f, 10f, 6f), (Head, 14f, -10f, 10f), (UpperLegL, -40f, 0f, 0f), (LowerLegL, 50f, 0f, 0f), (UpperLegR, 25f, 0f, 10f));
    /// <summary>
    /// The hips rise by 0.16 with both knees bent, which reads as a jump; s_cheerLow has no lift
    /// and straight legs for the landing.
    /// </summary>
    static readonly Pose s_cheer = P(0.16f, (UpperArmR, -165f, 0f, 25f), (UpperArmL, -165f, 0f, -25f), (LowerArmR, -20f, 0f, 0f), (LowerArmL, -20f, 0f, 0f), (Chest, -10f, 0f, 0f), (Head, -12f, 0f, 0f), (UpperLegL, -20f, 0f, 0f), (LowerLegL, 30f, 0f, 0f), (UpperLegR, -20f, 0f, 0f), (LowerLegR, 30f, 0f, 0f));
    static readonly Pose s_cheerLow = P(0f, (UpperArmR, -150f, 0f, 35f), (UpperArmL, -150f, 0f, -35f), (LowerArmR, -40f, 0f, 0f), (LowerArmL, -40f, 0f, 0f), (Chest, -6f, 0f, 0f), (Head, -8f, 0f, 0f));
    static readonly Pose s_slump = P(-0.05f, (UpperArmR, 5f, 0f, 4f), (UpperArmL, 5f, 0f, -4f), (LowerArmR, -5f, 0f, 0f), (LowerArmL, -5f, 0f, 0f), (Chest, 22f, 0f, 0f), (Spine, 10f, 0f, 0f), (Head, 28f, 0f, 0f), (UpperLegL, -6f, 0f, 0f), (LowerLegL, 10f, 0f, 0f));
    static readonly Pose s_shrug = P(-0.04f, (UpperArmR, -30f, 0f, 40f), (UpperArmL, -30f, 0f, -40f), (LowerArmR, -70f, 0f, 0f), (LowerArmL, -70f, 0f, 0f), (Chest, 16f, 0f, 0f), (Head, 20f, 0f, 12f));
    static readonly Pose s_lookLeft = P(0f, (UpperArmR, 0f, 0f, 10f), (UpperArmL, 0f, 0f, -10f), (LowerArmR, -25f, 0f, 0f), (LowerArmL, -20f, 0f, 0f), (Head, 0f, -35f, 4f), (Chest, 0f, -8f, 0f));
    /// <summary>
    /// Mirrors s_lookLeft in head and chest while the arms stay the same, so only the gaze moves
    /// between the two.
    /// </summary>
    static readonly Pose s_lookRight = P(0f, (UpperArmR, 0f, 0f, 10f), (UpperArmL, 0f, 0f, -10f), (LowerArmR, -25f, 0f, 0f), (LowerArmL, -20f, 0f, 0f), (Head, 0f, 35f, -4f), (Chest, 0f, 8f, 0f));
    static readonly Pose s_breatheIn = P(0.01f, (UpperArmR, 0f, 0f, 11f), (UpperArmL, 0f, 0f, -11f), (LowerArmR, -22f, 0f, 0f), (LowerArmL, -17f, 0f, 0f), (Chest, -3f, 0f, 0f), (Head, -3f, 0f, 0f));
    static readonly Pose s_flourish = P(0.05f, (UpperArmR, -150f, 20f, 20f), (LowerArmR, -10f, 0f, 0f), (UpperArmL, -20f, 0f, -40f), (Chest, -8f, 20f, 0f), (Head, -10f, -10f, 0f));

    /// <summary>Every clip of a character, under the state names the duel plays.</summary>
    public static IReadOnlyList<AnimationClip> All { get; } = Make();

    /// <summary>
    /// Runs while the class is initialised, so the poses have to stay above All; otherwise they
    /// would still be null here. Looping clips end on the pose they start with, which hides the
    /// seam. Character-Win ends on the pose that starts Character-WinLoop, and Character-Lose does
    /// the same for its loop. QTESwing ends in s_windUp, where the three Character swings begin.
    /// The same pose twice in a row is a hold, as from 0.8 to 1.8 seconds in Character_Idle_03.
    /// </summary>
    static IReadOnlyList<AnimationClip> Make() =>
    [
        Clip("Character_Idle_01", true, (0f, s_rest), (1.2f, s_breatheIn), (2.4f, s_rest)),
        Clip("Character_Idle_02", true, (0f, s_ready), (1f, s_readyBreathe), (2f, s_ready)),
        Clip("Character_Idle_03", true, (0f, s_rest), (0.8f, s_lookLeft), (1.8f, s_lookLeft), (2.6f, s_lookRight), (3.6f, s_lookRight), (4.4f, s_rest)),
        Clip("Character_Idle_04", true, (0f, s_rest), (0.6f, s_shrug), (1.2f, s_rest), (2.4f, s_rest)),
        Swing("SwingSword_1Tap", (0f, s_ready), (0.45f, s_windUp), (0.62f, s_strike), (0.9f, s_follow), (1.3f, s_ready)),
        Swing("SwingSword_2Tap", (0f, s_ready), (0.4f, s_windUp), (0.58f, s_weakStrike), (0.75f, s_strike), (1.2f, s_ready)),
        Clip("SwingSword-Good", false, (0f, s_follow), (0.35f, s_flourish), (0.8f, s_flourish), (1.1f, s_ready)),
        Clip("SwingSword-Bad", false, (0f, s_follow), (0.4f, s_stumble), (0.9f, s_ready)),
        Clip("Character-Win", false, (0f, s_rest), (0.15f, s_cheerLow), (0.35f, s_cheer), (0.6f, s_cheerLow), (0.85f, s_cheer), (1.1f, s_cheerLow)),
        Clip("Character-WinLoop", true, (0f, s_cheerLow), (0.35f, s_cheer), (0.7f, s_cheerLow)),
        Clip("Character-Lose", false, (0f, s_rest), (0.3f, s_shrug), (0.9f, s_slump)),
        Clip("Character-LoseLoop", true, (0f, s_slump), (1.2f, s_slumpLow), (2.4f, s_slump)),
        Clip("QTESwing", false, (0f, s_ready), (1f, s_windUp)),
        Swing("Character-SwingGood", (0f, s_windUp), (0.12f, s_strike), (0.45f, s_follow), (0.75f, s_flourish), (1.1f, s_ready)),
        Swing("Character_SwingMedium", (0f, s_windUp), (0.16f, s_strike), (0.5f, s_follow), (0.9f, s_ready)),
        Swing("Character-SwingBad", (0f, s_windUp), (0.2f, s_weakStrike), (0.5f, s_stumble), (1.0f, s_ready)),
    ];

    /// <summary>A swing: its hit moment is the key of the strike, the second key after the wind-up.</summary>
    static AnimationClip Swing(string name, params (float Time, Pose Pose)[] keys)
    {
        var clip = Clip(name, false, keys);
        // Takes the time of the third key whatever its pose, so a swing needs at least three keys
        // and inserting one near the start moves the hit. SwingSword_1Tap calls it at 0.62
        // seconds.
        clip.Event(keys[2].Time, HIT_EVENT);
        return clip;
    }

    /// <summary>
    /// Expects at least one key, in order of time, since the last key's time becomes the length. An
    /// empty list would fail at the lookup of the last key.
    /// </summary>
    static AnimationClip Clip(string name, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, loop);
        // Collects every bone that any of the poses names, so that each gets a track over the
        // whole clip. The sorted set gives the tracks a fixed order and drops duplicates.
        var bones = new SortedSet<int>();
        foreach (var (_, pose) in keys)
            bones.UnionWith(pose.Keys);
        foreach (var bone in bones)
        {
            var x = new (float, float)[keys.Length];
            var y = new (float, float)[keys.Length];
            var z = new (float, float)[keys.Length];
            for (var i = 0; i < keys.Length; i++)
            {
                // A pose that does not name the bone still gets a key, with no turn, so the bone
                // returns to rest instead of drifting past. In SwingSword_2Tap the left upper
                // arm's X runs -10, -30, 0, 20, -10, the 0 coming from s_weakStrike.
                var turn = keys[i].Pose.TryGetValue(bone, out var t) ? t : Vector3.Zero;
                x[i] = (keys[i].Time, turn.X);
                y[i] = (keys[i].Time, turn.Y);
                z[i] = (keys[i].Time, turn.Z);
            }

            clip.Track(PathOf(bone), AnimatedProperty.Rotation, Smooth(x), Smooth(y), Smooth(z));
        }

        var lift = new (float, float)[keys.Length];
        // The track sets the hips' position outright, so their resting height has to be added in;
        // the lift alone would drop the figure to about the height of its root.
        for (var i = 0; i < keys.Length; i++)
            lift[i] = (keys[i].Time, Bones[Hips].Offset.Y + keys[i].Pose.Lift);
        // Position needs all three axes: X and Z are held at 0 for the length of the clip, and
        // only the height moves.
        clip.Track(PathOf(Hips), AnimatedProperty.Position, AnimationCurve.Constant(0f, keys[^1].Time, 0f), Smooth(lift), AnimationCurve.Constant(0f, keys[^1].Time, 0f));
        // Set from the last key, so that a loop restarts exactly when the final pose is reached.
        clip.Length = keys[^1].Time;
        return clip;
    }

    /// <summary>Eased keys: each move starts and stops gently, as a toy's would.</summary>
    static AnimationCurve Smooth((float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        // Only time and value are given, so the easing comes from how Keyframe and AnimationCurve
        // treat keys without tangents.
        for (var i = 0; i < points.Length; i++)
            keys[i] = new Keyframe(points[i].Time, points[i].Value);
        return new AnimationCurve(keys);
    }
}
