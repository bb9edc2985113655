#!/bin/sh
# Removes what install.sh put under ~/.local, exactly the files and folders in its manifest, and
# folders only once they are empty. The saved game (~/.local/share/little-bakery) is left alone.
set -eu

lib=$HOME/.local/lib/little-bakery
manifest=$lib/install-manifest.txt
quiet=${1:-}

if [ ! -f "$manifest" ]; then
    echo "uninstall.sh: Little Bakery is not installed here (no $manifest)." >&2
    exit 1
fi

# Read it whole first: the manifest is one of the files it lists.
entries=$(cat "$manifest")

echo "$entries" | while IFS= read -r line; do
    kind=${line%% *}
    path=${line#* }
    if [ "$kind" = "file" ] && { [ -f "$path" ] || [ -L "$path" ]; }; then
        rm -f "$path"
    fi
done

# Folders deepest first, and only if nothing else lives in them.
echo "$entries" | sed -n 's|^dir ||p' | awk '{ print length($0) "\t" $0 }' | sort -rn | cut -f2- | while IFS= read -r dir; do
    rmdir "$dir" 2>/dev/null || true
done

if [ "$quiet" != "--quiet" ]; then
    echo "Little Bakery is uninstalled. The saved game is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/little-bakery."
fi
