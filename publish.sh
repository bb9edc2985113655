#!/bin/sh
# Builds the game as a release a parent can install: self-contained (no .NET needed on the machine),
# packed as out/little-bakery-VERSION-RID.tar.gz with the font, the licences and the privacy page beside
# the executable; the Linux build also carries its desktop entry, icons and install/uninstall scripts.
#
#   ./publish.sh                 linux-x64
#   ./publish.sh win-x64         Windows (built here, not run here)
#   ./publish.sh osx-arm64       macOS on Apple silicon (built here, not run here)
#   ./publish.sh linux-x64 win-x64 osx-arm64
#
# OUT=folder puts the archives elsewhere (default: out/ in the repository).
set -eu

root=$(cd "$(dirname "$0")" && pwd)
out=${OUT:-$root/out}
project=$root/src/LittleBakery.Desktop/LittleBakery.Desktop.csproj
[ $# -gt 0 ] || set -- linux-x64

version=$(dotnet msbuild "$project" -getProperty:Version -nologo | tr -d '[:space:]')
mkdir -p "$out"
out=$(cd "$out" && pwd)

for rid in "$@"; do
    case "$rid" in
        linux-x64|win-x64|osx-arm64) ;;
        *) echo "publish.sh: unknown target '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
    esac

    name=little-bakery-$version-$rid
    stage=$out/$name
    rm -rf "$stage" "$out/$name.tar.gz"
    echo "Publishing $name ..."

    # Not trimmed: raylib-cs and SkiaSharp reach their native libraries through P/Invoke and marshalling
    # the trimmer cannot see all of, and the size saved is not worth a game that fails on a parent's machine.
    dotnet publish "$project" -c Release -r "$rid" --self-contained true \
        -p:PublishTrimmed=false -p:DebugType=none -p:GenerateDocumentationFile=false \
        -o "$stage" -nologo -v:q

    # Native debug symbols some packages carry (SkiaSharp's on Windows) are of no use to a player.
    find "$stage" -name '*.pdb' -delete

    mkdir -p "$stage/licences"
    cp "$root/packaging/LICENCES.md" "$stage/licences/"
    cp "$root/src/LittleBakery.Art/Fonts/OFL.txt" "$stage/licences/Quicksand-OFL.txt"
    packages=$(dotnet nuget locals global-packages -l | sed 's/^[^:]*: *//')
    skia=$(find "$packages/skiasharp" -maxdepth 2 -name LICENSE.txt 2>/dev/null | head -n 1)
    [ -z "$skia" ] || cp "$skia" "$stage/licences/SkiaSharp-LICENSE.txt"
    runtime=$(find "$packages/microsoft.netcore.app.runtime.$rid" -maxdepth 2 -name LICENSE.TXT 2>/dev/null | head -n 1)
    if [ -n "$runtime" ]; then
        cp "$runtime" "$stage/licences/dotnet-LICENSE.txt"
        cp "$(dirname "$runtime")/THIRD-PARTY-NOTICES.TXT" "$stage/licences/dotnet-THIRD-PARTY-NOTICES.txt" 2>/dev/null || true
    fi

    # The privacy page, when the repository has one.
    [ ! -f "$root/PRIVACY.md" ] || cp "$root/PRIVACY.md" "$stage/"

    if [ "$rid" = linux-x64 ]; then
        # The icons are painted by the game's own art code, by the executable just built.
        "$stage/LittleBakery" --write-icons "$stage/icons"
        cp "$root/packaging/linux/little-bakery.desktop" "$root/packaging/linux/install.sh" "$root/packaging/linux/uninstall.sh" "$root/packaging/linux/desktop-exec.sh" "$stage/"
        chmod +x "$stage/install.sh" "$stage/uninstall.sh" "$stage/LittleBakery"
    fi

    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
    rm -rf "$stage"
    echo "Wrote $out/$name.tar.gz"
done
