using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>Marks an object as the place of an ad icon; it has no behaviour of its own.</summary>
public sealed class AndroidAdIcon : BaseBehaviour
{
}
