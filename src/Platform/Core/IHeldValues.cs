namespace Platform.Core;

/// <summary>
/// Holds values of transforms or active switches still and trusts them to stay in place: told whenever one
/// of them changes, so it writes them again only then.
/// </summary>
internal interface IHeldValues
{
    void Changed();
}
