namespace Engine.Windows;

/// <summary>A props list seen without its cell type.</summary>
internal interface IPropsList
{
    int Count { get; }

    ItemProps ItemAt(int index);
}
