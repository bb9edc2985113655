#!/bin/sh
# Installs Little Bakery for the current user, from the folder this script sits in:
#   the game         ~/.local/lib/little-bakery/
#   a command        ~/.local/bin/little-bakery (a link to the game)
#   a menu entry     ~/.local/share/applications/little-bakery.desktop
#   the icon         ~/.local/share/icons/hicolor/SIZE/apps/little-bakery.png
# Every file and folder it makes is listed in ~/.local/lib/little-bakery/install-manifest.txt, which
# uninstall.sh reads to remove exactly those. The player's saved game is never touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/little-bakery
bin=$HOME/.local/bin
apps=$share/applications
icons=$share/icons/hicolor
manifest=$lib/install-manifest.txt

if [ ! -x "$here/LittleBakery" ] || [ ! -d "$here/icons" ]; then
    echo "install.sh: run it from the unpacked Little Bakery folder (LittleBakery and icons/ beside it)." >&2
    exit 1
fi

if [ "$here" = "$lib" ]; then
    echo "install.sh: this is the installed copy; run install.sh from an unpacked archive to update." >&2
    exit 1
fi

# An earlier install is taken away first, by its own manifest.
if [ -f "$manifest" ]; then
    sh "$here/uninstall.sh" --quiet
fi

# Never overwrite what someone else put there.
for target in "$lib" "$bin/little-bakery" "$apps/little-bakery.desktop"; do
    if [ -e "$target" ] || [ -L "$target" ]; then
        echo "install.sh: $target already exists and is not from an earlier install; move it away and try again." >&2
        exit 1
    fi
done

# Folders that do not exist yet are ours to remove again (deepest last in the list, removed first).
made=""
make_dir() {
    missing=""
    d=$1
    while [ ! -d "$d" ]; do
        missing="$d
$missing"
        d=$(dirname "$d")
    done
    mkdir -p "$1"
    made="$made$missing"
}

make_dir "$lib"
make_dir "$bin"
make_dir "$apps"
for size_dir in "$here"/icons/*x*; do
    make_dir "$icons/$(basename "$size_dir")/apps"
done

tmp_manifest=$(mktemp)
trap 'rm -f "$tmp_manifest"' EXIT

# The game itself: a copy, so the unpacked folder can be deleted.
cp -R "$here/." "$lib/"
# The folder's name is data, not a sed pattern: a home with | & or \ in its name is listed right.
(cd "$lib" && find . -type f -o -type l) | LB_LIB=$lib awk '{ print "file " ENVIRON["LB_LIB"] substr($0, 2) }' >> "$tmp_manifest"
(cd "$lib" && find . -mindepth 1 -type d) | LB_LIB=$lib awk '{ print "dir " ENVIRON["LB_LIB"] substr($0, 2) }' >> "$tmp_manifest"

ln -s "$lib/LittleBakery" "$bin/little-bakery"
echo "file $bin/little-bakery" >> "$tmp_manifest"

# The path goes in as data (awk's ENVIRON is not unescaped), written by the desktop entry's quoting rules.
LB_EXEC=$(sh "$here/desktop-exec.sh" "$lib/LittleBakery") \
    awk '$0 == "Exec=@EXEC@" { print "Exec=" ENVIRON["LB_EXEC"]; next } { print }' \
    "$here/little-bakery.desktop" > "$apps/little-bakery.desktop"
chmod 644 "$apps/little-bakery.desktop"
echo "file $apps/little-bakery.desktop" >> "$tmp_manifest"

for size_dir in "$here"/icons/*x*; do
    size=$(basename "$size_dir")
    cp "$size_dir/apps/little-bakery.png" "$icons/$size/apps/little-bakery.png"
    echo "file $icons/$size/apps/little-bakery.png" >> "$tmp_manifest"
done

printf '%s' "$made" | sed '/^$/d; s|^|dir |' >> "$tmp_manifest"
echo "dir $lib" >> "$tmp_manifest"
cp "$tmp_manifest" "$manifest"
echo "file $manifest" >> "$manifest"

echo "Little Bakery is installed: start it from the menu (Games) or with: $bin/little-bakery"
