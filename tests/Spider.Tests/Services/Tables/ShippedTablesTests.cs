/*
 * Reads each table in the default resource store through TableReader and pairs it with the
 * ITableRow class of the same name, so a missing class, an empty table or a logged error fails the
 * test.
 */
using Engine.Storage;
using Spider.Services.Tables;

namespace Spider.Tests.Services.Tables;

public class ShippedTablesTests
{
    [Fact]
    public void Every_shipped_table_file_belongs_to_a_row_class_and_reads_without_errors()
    {
        using var world = new TableFixture(); // only for its recording log
        var resources = ResourceStore.Default();
        var reader = new TableReader(resources);
        var rowClasses = typeof(ITableRow).Assembly.GetTypes()
            .Where(t => typeof(ITableRow).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
            .ToDictionary(t => t.Name);
        var files = resources.List("Tables");
        Assert.NotEmpty(files);

        foreach (var file in files)
        {
            var name = file["Tables/".Length..];
            Assert.True(rowClasses.TryGetValue(name, out var rowClass), $"{file} has no row class");
            // The row class is known only at run time, so the generic SelectAll is called by
            // reflection, and ICollection gives the count without naming the row type.
            var rows = (System.Collections.ICollection)typeof(TableReader).GetMethod(nameof(TableReader.SelectAll))!
                .MakeGenericMethod(rowClass).Invoke(reader, null)!;
            Assert.True(rows.Count > 0, $"{file} has no rows");
        }

        Assert.Empty(world.Errors);
    }
}
