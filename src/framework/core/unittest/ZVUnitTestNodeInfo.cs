/*
 * Describes one test method for the test manager, which builds a node per marked method. The
 * marker's values are read once in the constructor and then stay fixed; only the two result flags
 * change later. The manager waits on OnFinishedCallback before it goes on to the next test and
 * writes OutputCallback to the results file as the test's result.
 */
using System.Reflection;

namespace ZVCore.UnitTest;

/// <summary>One test found by the runner: where it is, its marker's values, and its result once reported.</summary>
public sealed class ZVUnitTestNodeInfo
{
    readonly int m_priotity;
    readonly string m_groupName;
    readonly string m_testName;
    readonly string m_className;
    readonly string m_methodName;
    readonly ZVUnitTestCallback m_callback;
    readonly MethodInfo m_methodInfo;
    readonly UnitTestType m_unitTestType;
    /// <summary>
    /// Starts as false and is not set in this class, so a test that has not reported success is
    /// saved with a false result.
    /// </summary>
    bool m_outputCallback;
    bool m_onFinishedCallback;

    public ZVUnitTestNodeInfo(string className, string methodName, MethodInfo methodInfo, ZVUnitTestCallback callback)
    {
        m_className = className;
        m_methodName = methodName;
        m_methodInfo = methodInfo;
        m_callback = callback;
        // Without a marker the selector is not run and the defaults apply: priority 0, empty
        // names, and EDIT_MODE, whose value is 0.
        m_priotity = GetMethodAttributeValue(methodInfo, (ZVUnitTestAttribute a) => a.Priority);
        m_groupName = GetMethodAttributeValue(methodInfo, (ZVUnitTestAttribute a) => a.GroupName) ?? "";
        m_testName = GetMethodAttributeValue(methodInfo, (ZVUnitTestAttribute a) => a.TestName) ?? "";
        m_unitTestType = GetMethodAttributeValue(methodInfo, (ZVUnitTestAttribute a) => a.TestType);
    }

    public int Priority => m_priotity;

    public string GroupName => m_groupName;

    public string TestName => m_testName;

    public string ClassName => m_className;

    public string MethodName => m_methodName;

    public UnitTestType UnitTestType => m_unitTestType;

    public ZVUnitTestCallback Callback => m_callback;

    public MethodInfo MethodInfo => m_methodInfo;

    public bool OutputCallback { get => m_outputCallback; set => m_outputCallback = value; }

    public bool OnFinishedCallback { get => m_onFinishedCallback; set => m_onFinishedCallback = value; }

    /// <summary>The first marker of the kind on the method, inherited ones included, through the selector; else the default.</summary>
    public static TValue? GetMethodAttributeValue<TAttribute, TValue>(MethodInfo methodInfo, Func<TAttribute, TValue> valueSelector)
        where TAttribute : Attribute =>
        methodInfo.GetCustomAttributes(typeof(TAttribute), true).FirstOrDefault() is TAttribute a ? valueSelector(a) : default;
}
