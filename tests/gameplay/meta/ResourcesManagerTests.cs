/*
 * Checks that a resource's held value, its stored text and the announced changes agree, and that
 * an id must be registered exactly once before use.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class ResourcesManagerTests : IDisposable
{
    readonly KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_purchase_leaves_held_stored_and_announced_values_equal()
    {
        var announced = new List<(string, long)>();
        ResourcesManager.ResourceValueChanged += (id, v) => announced.Add((id, v));
        // The amount is stored as text and must be there before the registration, which loads it
        // and announces 10.
        m_kit.Store.SetString("Resource_gems", "10");
        var resources = ResourcesManager.Instance;
        resources.RegisterResource("gems");
        Assert.False(resources.Purchase("gems", 11));
        Assert.True(resources.Purchase("gems", 4));
        Assert.Equal(6, resources.GetResource("gems"));
        Assert.Equal("6", m_kit.Store.GetString("Resource_gems"));
        // The refused purchase of 11 announces nothing; the one of 4 announces the new balance, 6.
        Assert.Equal(new[] { ("gems", 10L), ("gems", 6L) }, announced);
    }

    [Fact]
    public void An_id_never_registered_or_registered_twice_is_refused()
    {
        var resources = ResourcesManager.Instance;
        Assert.Throws<InvalidOperationException>(() => resources.Add("gems", 1));
        resources.RegisterResource("gems");
        Assert.Throws<InvalidOperationException>(() => resources.RegisterResource("gems"));
    }
}
