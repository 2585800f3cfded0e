/*
 * Collects the marked tests by reflection in the constructor, over the assemblies loaded at that
 * moment, and sorts them into one map per mode, from group name to tests. RunAllMethodsEdit steps
 * through the edit-mode map as a coroutine, and SaveToJson turns a map into the results record.
 * The two share nothing but the nodes, whose result flags must be set before saving for the file
 * to show them.
 */
using System.Reflection;
using ZVCore.Utils;

namespace ZVCore.UnitTest;

/// <summary>
/// Finds every marked test in the loaded code, groups the tests by mode and group and orders them by priority, runs
/// the edit-mode ones one after another as a routine, and writes a results file.
/// </summary>
public sealed class ZVUnitTestNodeManager
{
    /// <summary>
    /// Null, not empty, when no test of the mode was found; both users of a map check for that.
    /// </summary>
    Dictionary<string, List<ZVUnitTestNodeInfo>>? m_nodeInfoGroupEDIT;
    Dictionary<string, List<ZVUnitTestNodeInfo>>? m_nodeInfoGroupPLAY;

    /// <summary>One test's line of the results file.</summary>
    public sealed class ZorvanUnitTestInfo
    {
        public string GroupName = "";
        public string TestName = "";
        public int Priority;
        public bool Result;
    }

    /// <summary>The results file's record.</summary>
    public sealed class NodeList
    {
        public List<ZorvanUnitTestInfo> UnitTestInfo = new();
    }

    public ZVUnitTestNodeManager()
    {
        var nodes = new List<ZVUnitTestNodeInfo>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in Types(assembly).Where(t => t.IsClass))
            {
                // The name comes from the declaring type, so an inherited method is listed under
                // the class that defines it. FullName can be null for some generic types, hence
                // the fallback to Name.
                foreach (var method in Marked(type))
                    nodes.Add(new ZVUnitTestNodeInfo(method.DeclaringType!.FullName ?? method.DeclaringType.Name, method.Name, method, new ZVUnitTestCallback()));
            }
        }

        nodes.Sort((a, b) => string.Compare(a.GroupName, b.GroupName, StringComparison.CurrentCulture));
        m_nodeInfoGroupEDIT = Group(nodes.Where(n => n.UnitTestType == UnitTestType.EDIT_MODE));
        // Any mode other than EDIT_MODE lands here, so no node is dropped.
        m_nodeInfoGroupPLAY = Group(nodes.Where(n => n.UnitTestType != UnitTestType.EDIT_MODE));
    }

    public Dictionary<string, List<ZVUnitTestNodeInfo>>? NodeInfoGroupEDIT => m_nodeInfoGroupEDIT;

    public Dictionary<string, List<ZVUnitTestNodeInfo>>? NodeInfoGroupPLAY => m_nodeInfoGroupPLAY;

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types fail to load, the exception still carries the ones that did, with
            // null in place of the others. Keeping them lets the rest of the assembly be searched.
            return e.Types.Where(t => t != null)!;
        }
    }

    // A type whose members name types that cannot be loaded here is passed over; it holds no test of ours.
    static IEnumerable<MethodInfo> Marked(Type type)
    {
        try
        {
            // ToList runs the query inside the try. Left lazy, the IsDefined checks would run in
            // the caller's loop, where a load failure would not be caught.
            return type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)
                .Where(m => m.IsDefined(typeof(ZVUnitTestAttribute), false)).ToList();
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException)
        {
            return Array.Empty<MethodInfo>();
        }
    }

    static Dictionary<string, List<ZVUnitTestNodeInfo>>? Group(IEnumerable<ZVUnitTestNodeInfo> nodes)
    {
        var list = nodes.OrderBy(n => n.GroupName, StringComparer.CurrentCulture).ToList();
        if (list.Count == 0)
            return null;
        var groups = new Dictionary<string, List<ZVUnitTestNodeInfo>>();
        foreach (var node in list)
        {
            if (!groups.TryGetValue(node.GroupName, out var group))
                groups[node.GroupName] = group = new List<ZVUnitTestNodeInfo>();
            group.Add(node);
        }

        // Lower numbers come first: priorities 5, 1 and 3 run as 1, 3, 5. List.Sort is not stable,
        // so tests of equal priority have no promised order.
        foreach (var group in groups.Values)
            group.Sort((a, b) => a.Priority.CompareTo(b.Priority));
        return groups;
    }

    /// <summary>Runs every edit-mode test, each waiting until it reports that it has finished.</summary>
    public IEnumerator RunAllMethodsEdit()
    {
        if (m_nodeInfoGroupEDIT == null)
            yield break;
        foreach (var group in m_nodeInfoGroupEDIT.Values)
        {
            foreach (var node in group)
            {
                // The null target suits a static method, which must take the callback as its only
                // parameter. An exception thrown by the test comes out wrapped in
                // TargetInvocationException and ends the routine.
                node.MethodInfo.Invoke(null, new object[] { node.Callback });
                // Nothing in this class sets the flag; whoever handles the reports must set it on
                // the node, or the next test does not start. A test already flagged when Invoke
                // returns costs no extra step.
                while (!node.OnFinishedCallback)
                    yield return null;
            }
        }
    }

    public void InvokeAllTestMethods()
    {
    }

    /// <summary>Writes "ZVTools/tmp/ZorvanUnitTestResults_{modeType}.json"; nothing for an empty map.</summary>
    public void SaveToJson(Dictionary<string, List<ZVUnitTestNodeInfo>>? groups, string modeType)
    {
        if (groups == null || groups.Count == 0)
            return;
        var record = new NodeList();
        // Flattens the groups into one list; each entry keeps its group name, so the grouping can
        // be rebuilt from the file.
        foreach (var node in groups.Values.SelectMany(g => g))
            record.UnitTestInfo.Add(new ZorvanUnitTestInfo { GroupName = node.GroupName, TestName = node.TestName, Priority = node.Priority, Result = node.OutputCallback });
        if (record.UnitTestInfo.Count == 0)
            return;
        // The record types hold their data in public fields, which would be left out of the JSON
        // without IncludeFields.
        var json = System.Text.Json.JsonSerializer.Serialize(record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true, WriteIndented = true });
        FileUtils.CreateWriteTextFile(Path.Combine("ZVTools", "tmp"), "ZorvanUnitTestResults_" + modeType + ".json", json);
    }
}
