namespace Vorlic.Engine.UI;

/// <summary>Compares two objects by where they stand in a depth-first walk of their scene: parents before children, siblings in order.</summary>
public static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b)
            return 0;
        var da = Depth(a);
        var db = Depth(b);
        var pa = a;
        var pb = b;
        while (da > db)
        {
            pa = pa.Parent!;
            da--;
        }

        while (db > da)
        {
            pb = pb.Parent!;
            db--;
        }

        if (pa == pb)
            return Depth(a) < Depth(b) ? -1 : 1;
        while (pa.Parent != pb.Parent)
        {
            pa = pa.Parent!;
            pb = pb.Parent!;
        }

        return pa.SiblingIndex.CompareTo(pb.SiblingIndex);
    }

    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
            d++;
        return d;
    }
}
