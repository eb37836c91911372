/*
 * Addresses a banner by its ad unit from creation to destruction.
 */
namespace OrvaneKit.Services;

public interface IBanners
{
    void Create(string adUnit, BannerLayout layout);

    void Show(string adUnit);

    void Hide(string adUnit);

    void Destroy(string adUnit);
}
