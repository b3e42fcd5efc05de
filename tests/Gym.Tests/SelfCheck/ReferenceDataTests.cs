/*
 * Loads the reference data into a fresh resource warehouse and building engine, then checks rules
 * that the loaders' success alone does not show. Each test starts from Load and walks the
 * templates or the resource definitions, so a mistake in the data files is reported with the
 * template or resource concerned.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.SelfCheck;

namespace Gym.Tests.SelfCheck;

/// <summary>The reference data files hold together: every resource a template names is defined, and one premium resource.</summary>
public class ReferenceDataTests
{
    /// <summary>
    /// Asserts that both Init calls succeed, so data that does not load fails here instead of
    /// letting the loops below pass over nothing.
    /// </summary>
    private static (BuildingsController Engine, ResourcesWarehouse Warehouse) Load()
    {
        var files = SelfCheckContent.Files;
        var warehouse = new ResourcesWarehouse();
        var engine = new BuildingsController();
        Assert.True(warehouse.Init(files.ReadResources()));
        Assert.True(engine.Init(files.ReadBuildings()));
        return (engine, warehouse);
    }

    [Fact]
    public void Every_resource_that_a_template_names_is_defined()
    {
        var (engine, warehouse) = Load();

        foreach (var template in engine.buildings_templates.Values)
        {
            // Gathers the resources of both cost lists over all levels, plus the worker resource.
            // The entry "none" stands for no resource and needs no definition.
            var named = template.build_resource_1.Concat(template.build_resource_2).Append(template.worker_required);
            Assert.All(named.Where(resource => resource != "none"),
                resource => Assert.True(warehouse.GetDefinition(resource) != null, $"{template.id} names undefined {resource}"));
        }
    }

    [Fact]
    public void Gems_is_the_one_premium_resource_and_time_has_a_price_table()
    {
        var (_, warehouse) = Load();

        // Fails when no definition is premium and also when two are; the one found must then be
        // gems.
        Assert.Equal("gems", Assert.Single(warehouse.definitions.Values, definition => definition.premium).id);
        Assert.NotEmpty(warehouse.GetDefinition("time")!.premium_conversion_range);
    }

    [Fact]
    public void Each_template_gives_its_per_level_lists_one_length()
    {
        var (engine, _) = Load();

        foreach (var template in engine.buildings_templates.Values)
        {
            // The first cost list sets the expected length. With 3 costs and 2 durations, the
            // message would speak of lists of 2 and 3 rows.
            var rows = template.build_cost_1.Length;
            Assert.All(new[] { template.build_resource_1.Length, template.build_resource_2.Length, template.build_cost_2.Length,
                    template.build_duration.Length, template.experience_reward.Length },
                length => Assert.True(length == rows, $"{template.id}: construction lists of {length} and {rows} rows"));
        }
    }
}
