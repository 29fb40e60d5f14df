namespace Rodagem.Game.Content;

/// <summary>The kinds of highway traffic.</summary>
public enum VehicleKind { Hatchback, Sedan, Suv, Van, Bus, Truck }
