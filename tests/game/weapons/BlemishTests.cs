/*
 * Drives a forge level to its hammering state and checks that blemishes move with the bending
 * blade. HammerWith records the straight vertices and the blemishes' places before the forge
 * states are run through; the test then steps on and compares each blemish with the shift of its
 * nearest vertex. Both are held in the renderer's local space, so moving the whole weapon does not
 * disturb the comparison.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Weapons;

public sealed class BlemishTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// A level rebuilt with every tool owned, entered at the hammer with a freshly pressed blade; with
    /// the blade's straight vertices and the blemishes' places on it, as they were at the press.
    /// </summary>
    (Weapon Weapon, Vector3[] Straight, Vector3[] Blemishes) HammerWith(string shape)
    {
        ForgeSteps.ReachSmelting(m_boot);
        Zorvan.SetBool(ItemUnlockManager.ALL_KEY, true, ToolUnlockManager.Instance.m_subkey);
        var forge = ForgeController.Instance;
        forge.Clean(false);
        forge.GenerateLevel();
        var data = WeaponManager.Instance.GetWeaponDataFromID(shape)!;
        var weapon = data.weaponBaseObject!.Instantiate().GetComponent<Weapon>()!;
        m_boot.Step();
        weapon.Init();
        // Cloned so that a bend written into the mesh's own array cannot turn the straight copy
        // into the bent one.
        var straight = (Vector3[])weapon.Renderer!.Mesh!.Vertices.Clone();
        var blemishes = weapon.Imperfections.Select(b => weapon.Renderer.Transform.InverseTransformPoint(b.Transform.Position)).ToArray();
        GameData.s_playerwWeapon = weapon;
        GameData.s_playerWeaponID = shape;
        // Stops one state short, so that the call after the loop enters hammering. NONE ends the
        // loop when no such state lies ahead, and the assertion below then lists the stations.
        while (forge.GetNextState() is not (ForgeController.GameState.HAMMERING or ForgeController.GameState.NONE))
            forge.ProgressToNextState();
        forge.ProgressToNextState();
        m_boot.Step(2);
        Assert.True(ForgeController.GameState.HAMMERING == forge.GetState(), string.Join(",", forge.Stations.Select(s => s.MicroGameState)) + " at " + forge.CurrentStateIndex);
        return (weapon, straight, blemishes);
    }

    [Fact]
    public void While_the_blade_is_hammered_each_blemish_rides_on_its_vertex_of_the_bent_blade()
    {
        var (weapon, straight, blemishes) = HammerWith("dagger");
        var renderer = weapon.Renderer!;
        Assert.NotEmpty(blemishes);
        m_boot.Step(3);
        var bent = renderer.Mesh!.Vertices;
        var bentMost = 0f;
        for (var b = 0; b < blemishes.Length; b++)
        {
            // Its vertex: the one it was placed over on the straight blade.
            var at = blemishes[b];
            // Nearest in X and Y only; depth is left out, as a blemish need not lie at its
            // vertex's Z.
            var vertex = Enumerable.Range(0, straight.Length).MinBy(i => Vector2.Distance(new(straight[i].X, straight[i].Y), new(at.X, at.Y)));
            var now = renderer.Transform.InverseTransformPoint(weapon.Imperfections[b].Transform.Position);
            var expected = at + (bent[vertex] - straight[vertex]);
            Assert.True(Vector3.Distance(expected, now) < 0.001f, $"blemish {b} stands at {now}, its vertex has taken it to {expected}");
            bentMost = MathF.Max(bentMost, Vector3.Distance(bent[vertex], straight[vertex]));
        }

        // Without a real bend the loop above would also pass with blemishes that never move.
        Assert.True(bentMost > 0.05f, $"the blade bent by {bentMost:0.000} only under its blemishes");
        Assert.Empty(m_boot.LogLines.Errors);
    }
}
