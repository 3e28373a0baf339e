using Hookline.Content.Art;
using Hookline.Content.Characters;

namespace Hookline.Content.Templates;

/// <summary>
/// Every vehicle and rider template, built once per engine run (the runtime holds it) and registered in the
/// resource folders the levels fall back on ("AssetPool/Cars", "AssetPool/Helis"). Traffic is grouped by role:
/// ordinary cars, police cars (the deadly lanes), heavy vehicles with a roof to ride (the ride lanes), and boats.
/// </summary>
public sealed class TemplateLibrary
{
    public const int MaxRivals = 3;

    public readonly List<Car> Cars = new();
    public readonly List<Car> Police = new();
    public readonly List<Car> Heavy = new();
    public readonly List<Car> Boats = new();
    public readonly List<GenericVehicle> Helis = new();
    public readonly Player_Control Player;
    public readonly List<Racer> Rivals = new();

    /// <summary>The library of the running engine, built and registered on first use; it lives and goes with the runtime.</summary>
    public static TemplateLibrary Current => Runtime.Current.GetOrAddSystem(static () => Build());

    static TemplateLibrary Build()
    {
        var library = new TemplateLibrary();
        library.Register();
        return library;
    }

    TemplateLibrary()
    {
        var b = Palette.Bodies;
        Cars.Add(CarTemplates.Build(CarKind.Hatchback, b[0]));
        Cars.Add(CarTemplates.Build(CarKind.Hatchback, b[3]));
        Cars.Add(CarTemplates.Build(CarKind.Hatchback, b[7]));
        Cars.Add(CarTemplates.Build(CarKind.Taxi, b[1]));
        Police.Add(CarTemplates.Build(CarKind.Police, Color.Hex("#1D2B4F")));
        Heavy.Add(CarTemplates.Build(CarKind.Bus, b[4]));
        Heavy.Add(CarTemplates.Build(CarKind.Truck, b[2]));
        Boats.Add(BoatTemplates.Speedboat(b[0]));
        Boats.Add(BoatTemplates.Speedboat(b[1]));
        Boats.Add(BoatTemplates.Ferry(b[6]));
        Helis.Add(HeliTemplates.Build("Heli_Red", b[0]));
        Helis.Add(HeliTemplates.Build("Heli_Blue", b[3]));
        Player = RiderFactory.BuildPlayer();
        for (int i = 0; i < MaxRivals; i++) Rivals.Add(RiderFactory.BuildRival(i));
    }

    public IEnumerable<Car> AllCars => Cars.Concat(Police).Concat(Heavy).Concat(Boats);

    void Register()
    {
        foreach (var car in Cars.Concat(Police).Concat(Heavy)) Resources.Register(Game_Elements.carTemplatesPath, car.gameObject);
        foreach (var heli in Helis) Resources.Register(Game_Elements.heliTemplatesPath, heli.gameObject);
    }
}
