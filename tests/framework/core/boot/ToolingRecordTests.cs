/*
 * Checks that tooling JSON is read into nested records and that text which does not fit gives null
 * instead of an exception.
 */
using ZVCore.Interface;

namespace Vorlic.Framework.Tests.Core.Boot;

public sealed class ToolingRecordTests
{
    [Fact]
    public void The_starter_record_reads_the_tooling_json_and_damaged_text_reads_as_null()
    {
        var data = ProjectStarterData.CreateFromJSON("""
            {"prototypeSettings": {"projectSettings": {"companyName": "Vorlic Works", "bundleID": "com.vorlic.forge"},
                                   "buildSettings": {"unwantedDefinitions": ["CHEATS"]}},
             "editorToolSettings": {"keystoreSettings": {"passSuffix": "x"}, "editorToolTips": {"a": "b"}}}
            """);

        Assert.Equal("Vorlic Works", data!.prototypeSettings!.projectSettings!.companyName);
        Assert.Equal(["CHEATS"], data.prototypeSettings.buildSettings!.unwantedDefinitions!);
        Assert.Equal("b", data.editorToolSettings!.editorToolTips!["a"]);
        // A section missing from the JSON stays null, so readers must check it.
        Assert.Null(data.cpiSettings);

        // Covers empty, cut-off and wrongly shaped text; one section of the wrong type makes the
        // whole record null.
        foreach (var damaged in new[] { "", "{", "[1,2]", "{\"prototypeSettings\": 7}" })
            Assert.Null(ProjectStarterData.CreateFromJSON(damaged));
        // An empty object is valid and still gives a record.
        Assert.NotNull(ServerData.CreateFromJSON("{}"));
    }
}
