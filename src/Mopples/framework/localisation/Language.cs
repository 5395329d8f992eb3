namespace ValmoranFramework.Localizaiton;

/// <summary>A language's column in the sheets is its value plus one.</summary>
public enum Language
{
    Device = -1,
    English,
    Arabic,
    Chinese,
    Danish,
    Dutch,
    Finnish,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    PortugueseBR,
    PortuguesePT,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Vietnamese,
}
