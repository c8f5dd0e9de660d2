using Game.Garage;
using Platform.Scenes;

namespace Content.Vehicles;

/// <summary>The roster asset: the five jeep templates, cheapest first.</summary>
public static class JeepRoster
{
    static JeepProperties? _roster;

    /// <summary>Built once per process; templates are never live, so every launch and scene shares them.</summary>
    public static JeepProperties JeepProperties => _roster ??= Build();

    static JeepProperties Build()
    {
        var holder = Template.Create("JeepTemplates").Transform;
        var catalogue = PartsCatalogue.Catalogue;
        return new JeepProperties { jeep = RosterDesigns.All.Select(d => JeepBuilder.Build(holder, d, catalogue)).ToArray() };
    }
}
