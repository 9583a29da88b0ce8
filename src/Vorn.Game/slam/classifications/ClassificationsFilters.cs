namespace Vorn.Pogs;

/// <summary>Judges each cap alone, by those of its classifications that the library knows.</summary>
public abstract class ClassificationsFilter : BaseFilter
{
    public abstract bool Verify(IEnumerable<Classification> classifications);

    public bool Verify(IEnumerable<string> classificationIds) =>
        Verify(CapsConfigurationUtility.GetClassificationLibrary().GetByIds(classificationIds));

    public bool Verify(CapData capData) => Verify(capData.ClassificationIds);

    public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData) => [.. capsData.Where(Verify)];
}

/// <summary>Compares a cap's classifications with a list of ids.</summary>
public abstract class SimpleClassificationsFilter(string[] classificationIds) : ClassificationsFilter
{
    public string[] ClassificationIds => classificationIds;

    protected int CountListed(IEnumerable<Classification> classifications) =>
        classificationIds.Count(id => Classification.HasAnyId(classifications, id));
}

/// <summary>Accepts caps that have every listed classification.</summary>
public sealed class ContainsAllClassificationsFilter(params string[] ids) : SimpleClassificationsFilter(ids)
{
    public override bool Verify(IEnumerable<Classification> classifications) =>
        CountListed(classifications) == ClassificationIds.Length;
}

/// <summary>Accepts caps that have a listed classification.</summary>
public sealed class ContainsAnyClassificationsFilter(params string[] ids) : SimpleClassificationsFilter(ids)
{
    public override bool Verify(IEnumerable<Classification> classifications) => CountListed(classifications) > 0;
}

/// <summary>Accepts caps that have no listed classification.</summary>
public sealed class WithoutAnyClassificationsFilter(params string[] ids) : SimpleClassificationsFilter(ids)
{
    public override bool Verify(IEnumerable<Classification> classifications) => CountListed(classifications) == 0;
}

/// <summary>Accepts caps that pass every one of several filters.</summary>
public sealed class ComplexClassificationsFilter(params SimpleClassificationsFilter[] filters) : ClassificationsFilter
{
    public override bool Verify(IEnumerable<Classification> classifications) =>
        filters.All(filter => filter.Verify(classifications));
}
