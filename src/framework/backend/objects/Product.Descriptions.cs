/*
 * Carries the display texts of a product as a nested part, so it maps its own keys and calls no
 * base mapping. The numbered texts are separate flat keys, not an array: a further one needs both
 * a new field and a new mapping line, and a text that was not filled in stays null.
 */
namespace ZVServer.Requests;

public sealed partial class Product
{
    /// <summary>A product's display texts; parsed and kept, read by nothing.</summary>
    public sealed class Descriptions : ServerObjectBase
    {
        public string? description1;
        public string? description2;
        public string? description3;
        public string? description4;
        public string? bannerText1;
        public string? bannerText2;
        public string? rosetteText1;
        public string? rosetteText2;

        protected override void AddMappings()
        {
            AddMapping("description_1", nameof(description1), false);
            AddMapping("description_2", nameof(description2), false);
            AddMapping("description_3", nameof(description3), false);
            AddMapping("description_4", nameof(description4), false);
            AddMapping("banner_text_1", nameof(bannerText1), false);
            AddMapping("banner_text_2", nameof(bannerText2), false);
            AddMapping("rosette_text_1", nameof(rosetteText1), false);
            AddMapping("rosette_text_2", nameof(rosetteText2), false);
        }
    }
}
