namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>A choice window that can make its choice by itself while auto-select is on.</summary>
public interface IAutoSelect
{
    /// <summary>True when the window chose or there was nothing to choose; false to be asked again later.</summary>
    bool autoSelect();
}
